namespace Engine.Rendering;

/// <summary>The sky, its light and the fog that the cameras draw with now.</summary>
public static class Lighting
{
    /// <summary>What the ground gives back of the sky's light: less, and warmer.</summary>
    static readonly Colour Bounce = new(0.72f, 0.62f, 0.54f);

    static Lighting()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    public static Colour Ambient { get; set; }

    public static Sky? Sky { get; set; }

    public static bool FogOn { get; set; }

    public static Fog Fog { get; set; }

    public static Illumination Current
    {
        get
        {
            var (towardSun, sunlight) = SunLight.Current is { } sun
                ? (-sun.Owner.Forward, sun.Colour.Shaded(sun.Intensity))
                : (Illumination.Studio.TowardSun, Illumination.Studio.Sun);
            return new Illumination(towardSun, sunlight, Ambient, Ambient * Bounce, FogOn ? Fog : default);
        }
    }

    internal static void Reset() => (Ambient, Sky, FogOn, Fog) = (Illumination.Studio.Sky, null, false, default);
}
