namespace Engine.Rendering;

/// <summary>A scene's own sky, sky light and fog. They hold until it is disabled or another is enabled.</summary>
public sealed class Atmosphere : Component
{
    static Atmosphere? _inForce;

    public Colour Ambient = Illumination.Studio.Sky;
    public Sky? Sky;

    /// <summary>The colour of the sky's horizon when left out.</summary>
    public Colour? FogColour;
    public FogMode FogMode = FogMode.Exponential;

    /// <summary>0 for clear air.</summary>
    public float FogDensity;
    public float FogStart = 15;

    static Atmosphere() => Statics.OnReset(() => _inForce = null);

    protected override void OnEnable()
    {
        _inForce = this;
        (Lighting.Ambient, Lighting.Sky, Lighting.FogOn) = (Ambient, Sky, FogDensity > 0);
        Lighting.Fog = new Fog(FogColour ?? Sky?.Horizon ?? Ambient, FogMode, FogDensity, FogStart);
    }

    protected override void OnDisable()
    {
        if (_inForce == this) Lighting.Reset();
    }
}
