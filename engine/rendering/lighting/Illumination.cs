namespace Engine.Rendering;

/// <summary>The light that one view is drawn in.</summary>
public readonly record struct Illumination(Vector3 TowardSun, Colour Sun, Colour Sky, Colour Ground, Fog Fog)
{
    /// <summary>For models in menus: from over the viewer's left shoulder, whatever the weather outside.</summary>
    public static readonly Illumination Studio = new(Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.6f)),
        new Colour(0.62f, 0.57f, 0.48f), new Colour(0.58f, 0.62f, 0.7f), new Colour(0.4f, 0.38f, 0.38f), default);

    /// <summary>The light on a face, for the few things that are shaded outside the graphics device.</summary>
    public Colour On(Vector3 normal) => Colour.FromVector(
        Colour.Lerp(Ground, Sky, (normal.Y + 1) / 2).ToVector()
        + Sun.ToVector() * Math.Max(0, Vector3.Dot(normal, TowardSun))).WithAlpha(1);
}
