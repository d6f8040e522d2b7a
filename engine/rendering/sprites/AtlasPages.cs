namespace Engine.Rendering;

/// <summary>A rectangle of an atlas page. Texture coordinates run from the top left.</summary>
public readonly record struct AtlasPatch(Texture Page, Vector2 TopLeft, Vector2 BottomRight);

/// <summary>
/// The textures that sprites and glyphs share, so that a whole screen is drawn in a few batches. Pictures are laid on
/// shelves of rounded heights. Every page stays open: a page is 16 MB here and as much again on the card, so a large
/// picture that does not fit beside the others must not leave the rest of a page unused.
/// </summary>
public static class AtlasPages
{
    const int Side = 2048;
    const int SolidSide = 4;
    const int ShelfStep = 8;
    const int ExactSizesUpTo = 32;
    const float SizesPerDoubling = 6;

    /// <summary>Solid white on every page: a plain rectangle joins whichever batch is open.</summary>
    public static readonly Vector2 SolidPoint = new(SolidSide / 2f / Side);

    static readonly List<Page> Pages = [];
    static readonly List<Texture> Made = [];

    static AtlasPages() => Statics.OnReset(() =>
    {
        Pages.Clear();
        Made.Clear();
    });

    /// <summary>Every page so far, in the order they were begun.</summary>
    public static IReadOnlyList<Texture> All => Made;

    /// <summary>Rounds a size up to one of a few, so that a growing picture is not painted every frame.</summary>
    public static int RoundSize(float pixels) => pixels <= ExactSizesUpTo
        ? Math.Max(1, (int)MathF.Round(pixels))
        : (int)MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(pixels) * SizesPerDoubling - 0.1f) / SizesPerDoubling));

    /// <summary>
    /// Begins a page ahead of need when every page is over half full, so that a fight, which paints what it shows
    /// first, does not make one. Pages are kept at least half filled, and while one is not none is added.
    /// </summary>
    public static void KeepRoom()
    {
        if (Pages.Count > 0 && !Pages.Exists(page => page.HasRoomFor(Side / 2))) NewPage();
    }

    /// <summary>Copies a picture in, its edge repeated all round so that filtering reads no neighbour.</summary>
    public static AtlasPatch Add(Texture picture) => Add(picture.Pixels, picture.Width);

    /// <summary>The same for pixels in the layout of <see cref="Texture.Pixels"/>, rows of that width.</summary>
    public static AtlasPatch Add(ReadOnlySpan<uint> pixels, int width)
    {
        int height = pixels.Length / width;
        var (page, x, y) = Reserve(width + 2, height + 2);
        for (int row = -1; row <= height; row++)
        {
            var source = pixels.Slice(Math.Clamp(row, 0, height - 1) * width, width);
            var target = page.Pixels.AsSpan((y + 1 + row) * Side + x, width + 2);
            source.CopyTo(target[1..]);
            (target[0], target[^1]) = (source[0], source[^1]);
        }
        page.MarkChanged(y, height + 2);
        var corner = new Vector2(x + 1, y + 1);
        return new AtlasPatch(page, corner / Side, (corner + new Vector2(width, height)) / Side);
    }

    /// <summary>
    /// A shelf of the picture's own height where one has room, else a new shelf, else the lowest taller shelf with
    /// room, on any page; a new page only when none of these is left.
    /// </summary>
    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? shelf = LowestShelf(width, shelfHeight, orTaller: false);
        if (shelf is null && Pages.Find(page => page.HasRoomFor(shelfHeight)) is { } roomy)
            shelf = roomy.OpenShelf(shelfHeight);
        shelf ??= LowestShelf(width, shelfHeight, orTaller: true) ?? NewPage().OpenShelf(shelfHeight);

        int x = shelf.Used;
        shelf.Used += width;
        return (shelf.Page, x, shelf.Y);
    }

    static Shelf? LowestShelf(int width, int shelfHeight, bool orTaller)
    {
        Shelf? lowest = null;
        foreach (var page in Pages)
        {
            foreach (var shelf in page.Shelves)
            {
                bool fits = shelf.Used + width <= Side
                    && (shelf.Height == shelfHeight || (orTaller && shelf.Height > shelfHeight));
                if (fits && shelf.Height < (lowest?.Height ?? int.MaxValue)) lowest = shelf;
            }
        }
        return lowest;
    }

    static Page NewPage()
    {
        var page = new Page(new Texture(Side, Side));
        for (int row = 0; row < SolidSide; row++)
            page.Texture.Pixels.AsSpan(row * Side, SolidSide).Fill(Colour.White.Packed);
        // Only patches are ever drawn from, so the card is sent the rows that hold them and not a page of blanks.
        page.Texture.TryTakeChanges(out _, out _);
        page.Texture.MarkChanged(0, SolidSide);
        Pages.Add(page);
        Made.Add(page.Texture);
        return page;
    }

    sealed class Page(Texture texture)
    {
        int _nextShelfY = SolidSide;

        public Texture Texture { get; } = texture;

        public List<Shelf> Shelves { get; } = [];

        public bool HasRoomFor(int shelfHeight) => _nextShelfY + shelfHeight <= Side;

        public Shelf OpenShelf(int shelfHeight)
        {
            var shelf = new Shelf(Texture, _nextShelfY, shelfHeight);
            Shelves.Add(shelf);
            _nextShelfY += shelfHeight;
            return shelf;
        }
    }

    sealed class Shelf(Texture page, int y, int height)
    {
        public Texture Page { get; } = page;

        public int Y { get; } = y;

        public int Height { get; } = height;

        /// <summary>Pixels taken from the left.</summary>
        public int Used { get; set; }
    }
}
