namespace Engine.Rendering;

/// <summary>
/// Fills the first <paramref name="width"/> × <paramref name="height"/> pixels, which start clear, in the layout of
/// <see cref="Texture.Pixels"/>. There may be more, which it leaves alone.
/// </summary>
public delegate void SpritePainter(uint[] pixels, int width, int height);

/// <summary>How far in from each edge a sliced sprite stays unstretched, in the units of its native size.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A named picture. It is painted only when drawn, and afresh for each size, so it is crisp at all, up to
/// <paramref name="largestSide"/> pixels across: a larger one is that picture stretched, which suits one with no edges.
/// </summary>
[Shared]
public sealed class Sprite(
    string name, Vector2 size, SpritePainter paint, SpriteBorder border = default, int largestSide = Sprite.LongestSide)
    : IReadable<Sprite>
{
    public const int LongestSide = 1024;

    readonly Dictionary<int, AtlasPatch> _patches = [];

    public string Name { get; } = name;

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; } = size;

    public SpriteBorder Border { get; } = border;

    public bool HasBorder => Border != default;

    public static Sprite Read(ContentNode node, ContentReader reader) => Sprites.Exists(node.AsText())
        ? Sprites.Find(node.AsText())!
        : throw ContentException.Unknown(node, "sprite", Sprites.All.Select(sprite => sprite.Name));

    /// <summary>The picture for drawing one unit of its native size across that many screen pixels.</summary>
    public AtlasPatch Patch(float pixelsPerUnit)
    {
        float longest = Math.Max(Size.X, Size.Y);
        int side = Math.Min(AtlasPages.RoundSize(longest * pixelsPerUnit), largestSide);
        if (_patches.TryGetValue(side, out var patch)) return patch;
        using (FirstUse.Begin("Sprite", this)) return _patches[side] = PaintAt(side / longest);
    }

    /// <summary>Paints a copy of its own, outside the atlas.</summary>
    public Texture ToTexture(int width, int height)
    {
        var texture = new Texture(width, height);
        paint(texture.Pixels, width, height);
        return texture;
    }

    public override string ToString() => Name;

    /// <summary>In reused pixels, which the atlas copies, so that a new size leaves no picture behind.</summary>
    AtlasPatch PaintAt(float scale)
    {
        var (width, height) = (Pixels(Size.X * scale), Pixels(Size.Y * scale));
        uint[] pixels = PixelCanvas.Scratch(width * height);
        paint(pixels, width, height);
        return AtlasPages.Add(pixels.AsSpan(0, width * height), width);
    }

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));
}
