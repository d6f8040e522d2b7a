namespace ZirkPackage;

/// <summary>A rule that colours those vertices of a mesh whose alpha is its tag.</summary>
public struct MeshColor(float a, Colour col, int method)
{
    /// <summary>The method that tints, with mid grey changing nothing. Any other replaces the colour.</summary>
    public const int Tints = 1;

    const float TagTolerance = 0.05f;

    public float targetAlpha = a;
    public Colour color = col;
    public int method = method;

    /// <summary>
    /// Changes the selected vertices of <paramref name="shown"/>; tags and tints are read from the source.
    /// </summary>
    internal readonly void Apply(ReadOnlySpan<Vertex> source, Span<Vertex> shown)
    {
        var tagged = color.WithAlpha(targetAlpha);
        for (int i = 0; i < source.Length; i++)
        {
            var original = Colour.FromPacked(source[i].Colour);
            if (Math.Abs(original.A - targetAlpha) >= TagTolerance) continue;
            shown[i].Colour = (method == Tints ? Colour.FromVector(original.ToVector() * 2) * tagged : tagged).Packed;
        }
    }
}
