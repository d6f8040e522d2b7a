using System.Buffers;

namespace Engine.Rendering;

/// <summary>
/// Fills the first <paramref name="width"/> × <paramref name="height"/> pixels, which start clear, in the layout of
/// <see cref="Texture.Pixels"/>. There may be more, which it leaves alone. It may run on another thread, so what it
/// needs of the content or of a scene a <see cref="SpriteSketch"/> reads first.
/// </summary>
public delegate void SpritePainter(uint[] pixels, int width, int height);

/// <summary>Reads, on the main thread, what a picture shows, and gives a painter of it that may run on any.</summary>
public delegate SpritePainter SpriteSketch();

/// <summary>How far in from each edge a sliced sprite stays unstretched, in the units of its native size.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A named picture. It is painted only when drawn, or when asked to paint ahead, and afresh for each size, so it is
/// crisp at all, up to its largest side in pixels across: a larger one is that picture stretched, which suits
/// one with no edges.
/// </summary>
[Shared]
public sealed class Sprite : IReadable<Sprite>
{
    public const int LongestSide = 1024;

    /// <summary>Those with paintings under way.</summary>
    static readonly List<Sprite> Painting = [];

    // Paintings are done one after another, so that a stage's pictures hold no more memory at once than one does.
    static Task _lastPainting = Task.CompletedTask;

    readonly SpriteSketch _sketch;
    readonly int _largestSide;
    readonly HeldPatches<int, AtlasPatch> _patches = new(static patch => patch);
    readonly Dictionary<int, Task<uint[]>> _paintings = [];

    public Sprite(
        string name, Vector2 size, SpritePainter paint, SpriteBorder border = default, int largestSide = LongestSide)
        : this(name, size, () => paint, border, largestSide)
    {
    }

    public Sprite(
        string name, Vector2 size, SpriteSketch sketch, SpriteBorder border = default, int largestSide = LongestSide) =>
        (Name, Size, _sketch, Border, _largestSide) = (name, size, sketch, border, largestSide);

    static Sprite() => Statics.OnReset(() =>
    {
        Painting.Clear();
        _lastPainting = Task.CompletedTask;
    });

    public string Name { get; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; }

    public SpriteBorder Border { get; }

    public bool HasBorder => Border != default;

    float Longest => Math.Max(Size.X, Size.Y);

    public static Sprite Read(ContentNode node, ContentReader reader) => Sprites.Exists(node.AsText())
        ? Sprites.Find(node.AsText())!
        : throw ContentException.Unknown(node, "sprite", Sprites.All.Select(sprite => sprite.Name));

    /// <summary>The picture for drawing one unit of its native size across that many screen pixels.</summary>
    public AtlasPatch Patch(float pixelsPerUnit)
    {
        int side = Side(pixelsPerUnit);
        if (_patches.TryDraw(side, out var patch)) return patch;
        using (FirstUse.Begin("Sprite", this))
        {
            return _patches.Add(side, _paintings.Remove(side, out var painting) && HasPainted(painting)
                ? Copied(painting.Result, side)
                : PaintAt(side));
        }
    }

    /// <summary>
    /// Paints the picture for that size on another thread, so that drawing it first only copies it into the atlas.
    /// Drawing it before the painting is done waits for it.
    /// </summary>
    public void PaintAhead(float pixelsPerUnit)
    {
        int side = Side(pixelsPerUnit);
        if (_patches.Contains(side) || _paintings.ContainsKey(side)) return;

        var (width, height) = Dimensions(side);
        SpritePainter paint;
        using (FirstUse.Begin("Sketch", this)) paint = _sketch();
        Task<uint[]> painting = _paintings[side] = _lastPainting.ContinueWith(_ =>
        {
            uint[] pixels = ArrayPool<uint>.Shared.Rent(width * height);
            pixels.AsSpan(0, width * height).Clear();
            FirstUse.InBackground(() => paint(pixels, width, height));
            return pixels;
        }, TaskScheduler.Default);
        _lastPainting = painting;
        painting.ContinueWith(failed => Log.Exception(failed.Exception!, this), TaskContinuationOptions.OnlyOnFaulted);
        if (!Painting.Contains(this)) Painting.Add(this);
    }

    /// <summary>
    /// Copies into the atlas the pictures painted ahead that are done, so that the frame that first shows one need not.
    /// The drawer calls it before each frame.
    /// </summary>
    public static void HangPaintings()
    {
        for (int i = Painting.Count - 1; i >= 0; i--)
        {
            if (Painting[i].HangOwnPaintings()) Painting.RemoveAt(i);
        }
    }

    /// <summary>Paints a copy of its own, outside the atlas.</summary>
    public Texture ToTexture(int width, int height)
    {
        var texture = new Texture(width, height);
        _sketch()(texture.Pixels, width, height);
        return texture;
    }

    public override string ToString() => Name;

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    /// <summary>Waits for the painting. One that failed has been reported, and is painted again here.</summary>
    static bool HasPainted(Task<uint[]> painting)
    {
        ((Task)painting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return painting.IsCompletedSuccessfully;
    }

    int Side(float pixelsPerUnit) => Math.Min(AtlasPages.RoundSize(Longest * pixelsPerUnit), _largestSide);

    (int Width, int Height) Dimensions(int side)
    {
        float scale = side / Longest;
        return (Pixels(Size.X * scale), Pixels(Size.Y * scale));
    }

    /// <summary>In reused pixels, which the atlas copies, so that a new size leaves no picture behind.</summary>
    AtlasPatch PaintAt(int side)
    {
        var (width, height) = Dimensions(side);
        uint[] pixels = PixelCanvas.Scratch(width * height);
        _sketch()(pixels, width, height);
        return AtlasPages.Add(pixels.AsSpan(0, width * height), width);
    }

    // Whether none is left under way. One that failed has been reported, and is painted again if it is drawn.
    bool HangOwnPaintings()
    {
        // A dictionary may lose entries while it is walked, so the walk needs no copy of them.
        foreach ((int side, Task<uint[]> painting) in _paintings)
        {
            if (!painting.IsCompleted) continue;
            _paintings.Remove(side);
            if (!painting.IsCompletedSuccessfully) continue;
            using (FirstUse.Begin("Sprite", this)) _patches.Add(side, Copied(painting.Result, side));
        }
        return _paintings.Count == 0;
    }

    AtlasPatch Copied(uint[] painted, int side)
    {
        var (width, height) = Dimensions(side);
        AtlasPatch patch = AtlasPages.Add(painted.AsSpan(0, width * height), width);
        ArrayPool<uint>.Shared.Return(painted);
        return patch;
    }
}
