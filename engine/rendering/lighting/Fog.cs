namespace Engine.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>
/// Haze that begins <paramref name="Start"/> metres away. A further 1 / <paramref name="Density"/> metres on, linear
/// fog hides everything and the other kinds about two thirds.
/// </summary>
public readonly record struct Fog(Colour Colour, FogMode Mode, float Density, float Start)
{
    const float Log2OfE = 1.442695f;

    /// <summary>
    /// The three modes as terms of the one formula in <see cref="Clearness"/>, which the shader shares.
    /// </summary>
    public Vector3 Rates => Mode switch
    {
        FogMode.Linear => new(Density, 0, 0),
        FogMode.Exponential => new(0, Density * Log2OfE, 0),
        _ => new(0, 0, Density * Density * Log2OfE),
    };

    /// <summary>The share of a thing's own colour that is left at that distance.</summary>
    public float Clearness(float distance)
    {
        var (depth, rates) = (Math.Max(0, distance - Start), Rates);
        return Math.Max(0, 1 - depth * rates.X) * float.Exp2(-depth * (rates.Y + depth * rates.Z));
    }
}
