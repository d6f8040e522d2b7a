namespace Engine.Rendering;

/// <summary>A rectangle of an atlas page. Texture coordinates run from the top left.</summary>
public readonly record struct AtlasPatch(Texture Page, Vector2 TopLeft, Vector2 BottomRight);

/// <summary>What keeps patches of the atlas, and gives back at a sweep those that it has not drawn for a while.</summary>
public interface IPatchHolder
{
    /// <summary>
    /// Gives back, through <see cref="AtlasPages.GiveBack"/>, every patch last drawn before that sweep, and forgets it.
    /// Whether it keeps any.
    /// </summary>
    bool GiveBackDrawnBefore(int sweep);
}

/// <summary>
/// The textures that sprites and glyphs share, so that a whole screen is drawn in a few batches. Pictures are laid on
/// shelves of rounded heights. Every page stays open: a page is 16 MB here and as much again on the card, so a large
/// picture that does not fit beside the others must not leave the rest of a page unused. A picture is painted afresh
/// for every size that it is shown at, and most sizes are seen once, in a title's or a button's animation; so what has
/// not been drawn for a few stages is given back, and its room taken by what is painted next.
/// </summary>
public static class AtlasPages
{
    const int Side = 2048;
    const int SolidSide = 4;
    const int ShelfStep = 8;
    const int ExactSizesUpTo = 32;
    const float SizesPerDoubling = 6;

    /// <summary>A patch is given back at the sweep after this many have passed without drawing it.</summary>
    const int SweepsKept = 2;

    /// <summary>Solid white on every page: a plain rectangle joins whichever batch is open.</summary>
    public static readonly Vector2 SolidPoint = new(SolidSide / 2f / Side);

    static readonly List<Page> Pages = [];
    static readonly List<Texture> Made = [];
    static readonly List<IPatchHolder> Holders = [];

    static AtlasPages() => Statics.OnReset(() =>
    {
        Pages.Clear();
        Made.Clear();
        Holders.Clear();
        Sweeps = 0;
    });

    /// <summary>Sweeps so far: a holder stamps a patch with it each time the patch is drawn.</summary>
    public static int Sweeps { get; private set; }

    /// <summary>Every page so far, in the order they were begun.</summary>
    public static IReadOnlyList<Texture> All => Made;

    /// <summary>Rounds a size up to one of a few, so that a growing picture is not painted every frame.</summary>
    public static int RoundSize(float pixels) => pixels <= ExactSizesUpTo
        ? Math.Max(1, (int)MathF.Round(pixels))
        : (int)MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(pixels) * SizesPerDoubling - 0.1f) / SizesPerDoubling));

    /// <summary>
    /// Sweeps, then begins a page ahead of need when every page is over half full, so that a fight, which paints what
    /// it shows first, does not make one. Pages are kept at least half filled, and while one is not none is added. A
    /// stage's loading calls it behind its cover, so that what is given back is not missed on screen.
    /// </summary>
    public static void KeepRoom()
    {
        Sweep();
        if (Pages.Count > 0 && !Pages.Exists(page => page.HasRoomFor(Side / 2))) NewPage();
    }

    /// <summary>Asks the holder to give back, at each sweep, what it no longer draws, until it keeps nothing.</summary>
    public static void Hold(IPatchHolder holder) => Holders.Add(holder);

    /// <summary>Frees the patch's room for another picture. The patch must not be drawn again.</summary>
    public static void GiveBack(in AtlasPatch patch)
    {
        var corner = patch.TopLeft * Side - Vector2.One;
        var (x, y) = ((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
        int width = (int)MathF.Round((patch.BottomRight.X - patch.TopLeft.X) * Side) + 2;
        foreach (var page in Pages)
        {
            if (page.Texture == patch.Page) page.ShelfAt(y)?.Free(x, width);
        }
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
        return (shelf.Page, shelf.Take(width), shelf.Y);
    }

    /// <summary>
    /// Has every holder give back what it has not drawn since the sweep before last, and closes the shelves left empty,
    /// so that their rows may take shelves of other heights.
    /// </summary>
    static void Sweep()
    {
        int oldestKept = Sweeps - SweepsKept + 1;
        Sweeps++;
        Holders.RemoveAll(holder => !holder.GiveBackDrawnBefore(oldestKept));
        foreach (var page in Pages) page.CloseEmptyShelves();
    }

    static Shelf? LowestShelf(int width, int shelfHeight, bool orTaller)
    {
        Shelf? lowest = null;
        foreach (var page in Pages)
        {
            foreach (var shelf in page.Shelves)
            {
                bool fits = shelf.HasRoomFor(width)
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
        readonly Runs _rows = new(SolidSide, Side - SolidSide);

        public Texture Texture { get; } = texture;

        public List<Shelf> Shelves { get; } = [];

        public bool HasRoomFor(int shelfHeight) => _rows.HasRoomFor(shelfHeight);

        public Shelf OpenShelf(int shelfHeight)
        {
            var shelf = new Shelf(Texture, _rows.Take(shelfHeight), shelfHeight);
            Shelves.Add(shelf);
            return shelf;
        }

        public Shelf? ShelfAt(int y)
        {
            foreach (var shelf in Shelves)
            {
                if (shelf.Y == y) return shelf;
            }
            return null;
        }

        public void CloseEmptyShelves()
        {
            foreach (var shelf in Shelves)
            {
                if (shelf.IsEmpty) _rows.Free(shelf.Y, shelf.Height);
            }
            Shelves.RemoveAll(shelf => shelf.IsEmpty);
        }
    }

    sealed class Shelf(Texture page, int y, int height)
    {
        readonly Runs _columns = new(0, Side);

        public Texture Page { get; } = page;

        public int Y { get; } = y;

        public int Height { get; } = height;

        public bool IsEmpty => _columns.IsWhole;

        public bool HasRoomFor(int width) => _columns.HasRoomFor(width);

        /// <summary>The left of the room taken. There must be room.</summary>
        public int Take(int width) => _columns.Take(width);

        public void Free(int x, int width) => _columns.Free(x, width);
    }

    /// <summary>The free stretches of a row or a column of pixels, in order, none touching the next.</summary>
    sealed class Runs(int start, int length)
    {
        readonly List<(int Start, int Length)> _free = [(start, length)];

        public bool IsWhole => _free is [var only] && only == (start, length);

        public bool HasRoomFor(int size)
        {
            foreach (var run in _free)
            {
                if (run.Length >= size) return true;
            }
            return false;
        }

        /// <summary>The start of the first run that the size fits in, whose beginning it takes. There must be one.</summary>
        public int Take(int size)
        {
            int index = 0;
            while (_free[index].Length < size) index++;
            var run = _free[index];
            if (run.Length == size) _free.RemoveAt(index);
            else _free[index] = (run.Start + size, run.Length - size);
            return run.Start;
        }

        public void Free(int at, int size)
        {
            int index = 0;
            while (index < _free.Count && _free[index].Start < at) index++;
            bool joinsBefore = index > 0 && _free[index - 1].Start + _free[index - 1].Length == at;
            bool joinsAfter = index < _free.Count && at + size == _free[index].Start;
            if (joinsBefore && joinsAfter)
            {
                _free[index - 1] = (_free[index - 1].Start, _free[index - 1].Length + size + _free[index].Length);
                _free.RemoveAt(index);
            }
            else if (joinsBefore) _free[index - 1] = (_free[index - 1].Start, _free[index - 1].Length + size);
            else if (joinsAfter) _free[index] = (at, size + _free[index].Length);
            else _free.Insert(index, (at, size));
        }
    }
}
