namespace Engine.Rendering;

/// <summary>A rectangle of an atlas page. Texture coordinates run from the top left.</summary>
public readonly record struct AtlasPatch(Texture Page, Vector2 TopLeft, Vector2 BottomRight);

/// <summary>The textures that sprites and glyphs share, so that a whole screen is drawn in a few batches.</summary>
public static class AtlasPages
{
    const int Side = 2048;
    const int SolidSide = 4;
    const int ShelfStep = 8;
    const int ExactSizesUpTo = 32;
    const float SizesPerDoubling = 6;

    /// <summary>Solid white on every page: a plain rectangle joins whichever batch is open.</summary>
    public static readonly Vector2 SolidPoint = new(SolidSide / 2f / Side);

    static readonly Dictionary<int, (int X, int Y)> OpenShelves = [];
    static readonly List<Texture> Made = [];
    static int _nextShelfY;

    /// <summary>The page being filled, the last of <see cref="All"/>.</summary>
    public static Texture Current { get; private set; } = NewPage();

    /// <summary>Every page so far, in the order they were begun.</summary>
    public static IReadOnlyList<Texture> All => Made;

    /// <summary>Rounds a size up to one of a few, so that a growing picture is not painted every frame.</summary>
    public static int RoundSize(float pixels) => pixels <= ExactSizesUpTo
        ? Math.Max(1, (int)MathF.Round(pixels))
        : (int)MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(pixels) * SizesPerDoubling - 0.1f) / SizesPerDoubling));

    /// <summary>
    /// Starts a page ahead of need when the current one is over half full, so that a fight, which paints what it
    /// shows first, does not make one. A page is kept at least half filled, and one that is not grows no other.
    /// </summary>
    public static void KeepRoom()
    {
        if (Side - _nextShelfY < Side / 2) Current = NewPage();
    }

    /// <summary>Copies a picture in, its edge repeated all round so that filtering reads no neighbour.</summary>
    public static AtlasPatch Add(Texture picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var (x, y) = Reserve(width + 2, height + 2);
        for (int row = -1; row <= height; row++)
        {
            var source = picture.Pixels.AsSpan(Math.Clamp(row, 0, height - 1) * width, width);
            var target = Current.Pixels.AsSpan((y + 1 + row) * Side + x, width + 2);
            source.CopyTo(target[1..]);
            (target[0], target[^1]) = (source[0], source[^1]);
        }
        Current.MarkChanged(y, height + 2);
        var corner = new Vector2(x + 1, y + 1);
        return new AtlasPatch(Current, corner / Side, (corner + new Vector2(width, height)) / Side);
    }

    static (int X, int Y) Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!OpenShelves.TryGetValue(shelfHeight, out var place) || place.X + width > Side)
        {
            if (_nextShelfY + shelfHeight > Side) Current = NewPage();
            place = (0, _nextShelfY);
            _nextShelfY += shelfHeight;
        }
        OpenShelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }

    static Texture NewPage()
    {
        var page = new Texture(Side, Side);
        for (int row = 0; row < SolidSide; row++) page.Pixels.AsSpan(row * Side, SolidSide).Fill(Colour.White.Packed);
        // Only patches are ever drawn from, so the card is sent the rows that hold them and not a page of blanks.
        page.TryTakeChanges(out _, out _);
        page.MarkChanged(0, SolidSide);
        OpenShelves.Clear();
        _nextShelfY = SolidSide;
        Made.Add(page);
        return page;
    }
}
