namespace Engine.Rendering;

/// <summary>Gathers unlit quads from many painters into as few draws as their pages allow.</summary>
public sealed class FlatBatch(IGraphics graphics)
{
    public const int MostQuads = 4096;

    readonly FlatVertex[] _corners = new FlatVertex[MostQuads * 4];
    int _count;
    (Texture? Page, FlatDepth Depth, bool Opaque) _open;

    public View View { get; private set; }

    public Illumination Light { get; private set; }

    /// <summary>Multiplies every colour that goes through <see cref="Ink"/>.</summary>
    internal Colour Tint { get; set; } = Colour.White;

    internal FlatDepth Depth { get; set; }

    /// <summary>
    /// A colour as quads carry it. It covers what is behind at an <paramref name="additive"/> of 0, and only adds light
    /// at 1.
    /// </summary>
    public uint Ink(Colour colour, float additive = 0)
    {
        colour *= Tint;
        float alpha = Math.Clamp(colour.A, 0, 1);
        return colour.Shaded(alpha).WithAlpha(alpha * (1 - additive)).Packed;
    }

    /// <summary>
    /// A picture that reaches <paramref name="right"/> and <paramref name="up"/> each way from its centre.
    /// </summary>
    public void Quad(in AtlasPatch patch, Vector3 centre, Vector3 right, Vector3 up, uint ink)
    {
        var corners = Next(patch.Page);
        corners[0] = new(centre - right + up, patch.TopLeft, ink);
        corners[1] = new(centre + right + up, new(patch.BottomRight.X, patch.TopLeft.Y), ink);
        corners[2] = new(centre + right - up, patch.BottomRight, ink);
        corners[3] = new(centre - right - up, new(patch.TopLeft.X, patch.BottomRight.Y), ink);
    }

    /// <summary>The four corners of one more quad, for the caller to fill.</summary>
    public Span<FlatVertex> Next(Texture? page, bool opaque = false)
    {
        if (_open != (page, Depth, opaque) || _count == _corners.Length) Flush();
        _open = (page, Depth, opaque);
        _count += 4;
        return _corners.AsSpan(_count - 4, 4);
    }

    internal void SetView(in View view, in Illumination light)
    {
        Flush();
        (View, Light, Tint) = (view, light, Colour.White);
        graphics.SetView(view, light);
    }

    internal void Flush()
    {
        if (_count > 0) graphics.DrawQuads(_corners.AsSpan(0, _count), _open.Page, _open.Depth, _open.Opaque);
        _count = 0;
    }
}
