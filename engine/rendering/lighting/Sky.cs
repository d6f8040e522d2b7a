namespace Engine.Rendering;

/// <summary>A gradient sky with a sun or moon, clouds and stars.</summary>
[Folder("skies")]
public sealed class Sky : Asset
{
    public Colour Zenith = new(0.2f, 0.42f, 0.72f);

    /// <summary>About fifteen degrees up, where most of the sky that a player sees is.</summary>
    public Colour Middle = new(0.5f, 0.68f, 0.85f);
    public Colour Horizon = new(0.85f, 0.85f, 0.8f);
    public Colour Sun = new(1, 1, 0.96f);

    /// <summary>The colour that the sky takes around the sun, weighted by its alpha.</summary>
    public Colour Halo = new(1, 0.95f, 0.84f, 0.45f);

    /// <summary>Degrees across; 0 for no disc.</summary>
    public float SunSize = 5;

    /// <summary>
    /// Degrees to the right of +z and above the horizon. Left out, it is where the sunlight comes from.
    /// </summary>
    public Vector2? SunAt;
    public int Clouds = 36;
    public Colour CloudTop = Colour.White;
    public Colour CloudBase = new(0.74f, 0.79f, 0.87f);
    public int Stars;

    /// <summary>Another number, another scattering of clouds and stars.</summary>
    public int Seed;
}
