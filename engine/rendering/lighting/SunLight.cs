namespace Engine.Rendering;

/// <summary>Light that falls along its object's forward. Of several, the one enabled last shines.</summary>
public sealed class SunLight : Component
{
    static readonly List<SunLight> Running = [];

    public Colour Colour = new(1, 0.92f, 0.78f);
    public float Intensity = 0.65f;

    static SunLight() => Statics.OnReset(Running.Clear);

    public static SunLight? Current => Running.Count > 0 ? Running[^1] : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
