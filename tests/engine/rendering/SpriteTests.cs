namespace Tests;

public class SpriteTests : WorldTest
{
    const string Sheet = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4" width="32" fill="#f00">""";

    [Fact]
    public void A_symbol_inherits_from_its_file_and_can_use_another_files_shapes()
    {
        Author("icons/a.svg", Sheet + """<symbol id="flag" data-border="1 2 3 4"><use href="#half"/></symbol></svg>""");
        Author("icons/b.svg", Sheet + """<g id="half"><rect width="4" height="4"/></g></svg>""");

        var flag = Assert.Single(Sprites.All);
        Assert.Equal((new Vector2(32, 16), new SpriteBorder(1, 2, 3, 4)), (flag.Size, flag.Border));
        Assert.Equal([0xFF0000FF, 0], flag.ToTexture(2, 1).Pixels);
    }

    [Theory]
    [InlineData("", 128)]
    [InlineData(""" data-largest="16" """, 16)]
    public void A_soft_symbol_is_painted_no_larger_than_it_asks_and_stretched_beyond(string attribute, int pixels)
    {
        Author("icons/a.svg", Sheet + $"""<symbol id="soft"{attribute}><rect width="8" height="4"/></symbol></svg>""");

        var patch = Assert.Single(Sprites.All).Patch(4);
        Assert.Equal(pixels, (int)MathF.Round((patch.BottomRight.X - patch.TopLeft.X) * patch.Page.Width));
    }

    [Theory]
    [InlineData("""<symbol id="a"/><symbol id="a"/>""", "the id 'a' is taken")]
    [InlineData("""<symbol id="a" fill="url(#gone)"/>""", "nothing has the id 'gone'")]
    [InlineData("<symbol>", "symbol")]
    public void A_mistake_in_a_sheet_is_reported_with_its_line(string line, string problem)
    {
        Author("icons/a.svg", $"{Sheet}\n{line}</svg>");

        Sprites.Exists("a");

        Assert.Matches($"^icons/a.svg:2: .*{problem}", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void Pictures_keep_their_own_pixels_when_the_atlas_spills_onto_a_new_page()
    {
        var patches = Enumerable.Range(1, 12).Select(number => (Ink: (uint)number, Patch:
            new Sprite("block", new(700, 500 + 20 * (number % 2)), (pixels, _, _) => Array.Fill(pixels, (uint)number))
                .Patch(1))).ToArray();

        Assert.True(patches.DistinctBy(each => each.Patch.Page).Count() > 1);
        AssertInked(patches);
    }

    [Fact]
    public void A_picture_painted_ahead_is_painted_once_and_copied_when_first_drawn()
    {
        int paints = 0;
        var sprite = new Sprite("block", new(700, 500), () => (pixels, width, height) =>
        {
            Interlocked.Increment(ref paints);
            pixels.AsSpan(0, width * height).Fill(7);
        });

        sprite.PaintAhead(1);
        sprite.PaintAhead(1);
        AssertInked([(7u, sprite.Patch(1))]);
        sprite.Patch(1);

        Assert.Equal(1, paints);
    }

    [Fact]
    public void A_picture_that_the_newest_page_cannot_take_fills_an_older_one_before_a_new_page_opens()
    {
        // Pages are 2048 pixels square; a picture takes one more pixel on each side, and shelves round up to 8.
        (int Width, int Height, int Page)[] pictures =
        [
            (1500, 1000, 0),   // a shelf 1008 high leaves 1036 rows
            (1500, 1500, 1),   // too high for the first page
            (1500, 900, 0),    // too high for what the second page has left, not for the first
            (400, 200, 1),     // a new shelf where there is room for it: 132 rows are left on the first
            (540, 400, 0),     // no new shelf fits anywhere: beside the lowest taller picture with room
        ];
        var patches = pictures.Select((picture, index) => (Ink: (uint)index + 1, Patch: AtlasPages.Add(
            Painted(picture.Width, picture.Height, (uint)index + 1)))).ToArray();

        var pages = patches.Select(each => each.Patch.Page).Distinct().ToList();
        Assert.Equal(pictures.Select(picture => picture.Page), patches.Select(each => pages.IndexOf(each.Patch.Page)));
        AssertInked(patches);

        static Texture Painted(int width, int height, uint ink)
        {
            var picture = new Texture(width, height);
            Array.Fill(picture.Pixels, ink);
            return picture;
        }
    }

    [Fact]
    public void A_new_page_sends_the_card_only_the_rows_that_hold_pictures()
    {
        var page = AtlasPages.Add(new Texture(2000, 300)).Page;

        Assert.True(page.TryTakeChanges(out int firstRow, out int rowCount));
        // The solid corner's four rows, then the picture with its edge repeated above and below.
        Assert.Equal((0, 4 + 1 + 300 + 1), (firstRow, rowCount));
    }

    [Theory]
    [InlineData(900, 1)]
    [InlineData(1100, 2)]   // with the corner and the edges, 1108 of the 2048 rows are taken
    public void A_page_is_begun_ahead_once_every_page_is_half_full(int height, int pages)
    {
        AtlasPages.Add(new Texture(2000, height));

        AtlasPages.KeepRoom();

        Assert.Equal(pages, AtlasPages.All.Count);
    }

    [Fact]
    public void A_picture_left_undrawn_for_two_stages_gives_its_room_to_the_next_and_is_painted_again_when_shown()
    {
        int paints = 0;
        Sprite Block(uint ink) => new("block", new(700, 500), (pixels, _, _) =>
        {
            paints++;
            Array.Fill(pixels, ink);
        });
        var (shown, hidden) = (Block(1), Block(2));
        var (kept, left) = (shown.Patch(1), hidden.Patch(1));

        for (int stage = 0; stage < 3; stage++)
        {
            Assert.Equal(kept, shown.Patch(1));
            AtlasPages.KeepRoom();
        }
        var next = Block(3).Patch(1);
        var again = hidden.Patch(1);

        Assert.Equal(left, next);
        Assert.NotEqual(left, again);
        Assert.Equal(4, paints);
        AssertInked([(1u, kept), (3u, next), (2u, again)]);
    }

    [Theory]
    [InlineData("0 1 2", 1800, 0)]
    [InlineData("1 0 2", 1800, 0)]
    [InlineData("2 0 1", 1800, 0)]
    [InlineData("0 2 1", 1800, 0)]
    [InlineData("0 2", 600, 0)]
    [InlineData("0 2", 601, 2)]    // only the last joins the columns never taken
    [InlineData("1", 601, -1)]     // too wide for the room between two pictures: a shelf of its own
    public void Room_given_back_beside_other_room_is_taken_as_one(string givenBack, int width, int inPlaceOf)
    {
        // Three pictures on one shelf, each 600 wide and a pixel more on either side; 242 columns are never taken.
        var patches = Enumerable.Range(0, 3).Select(_ => AtlasPages.Add(new Texture(600, 40))).ToArray();
        foreach (string index in givenBack.Split(' ')) AtlasPages.GiveBack(patches[int.Parse(index)]);

        var taken = AtlasPages.Add(new Texture(width, 40));

        Assert.Equal(inPlaceOf, Array.FindIndex(patches, patch => patch.TopLeft == taken.TopLeft));
    }

    [Fact]
    public void Shelves_left_empty_give_their_rows_to_a_shelf_of_another_height_at_the_next_sweep()
    {
        AtlasPages.Add(new Texture(2000, 300));
        var emptied = new[] { AtlasPages.Add(new Texture(2000, 1000)), AtlasPages.Add(new Texture(2000, 600)) };
        AtlasPages.Add(new Texture(2000, 100));
        foreach (var patch in emptied) AtlasPages.GiveBack(patch);

        AtlasPages.KeepRoom();
        var taller = AtlasPages.Add(new Texture(1500, 1100));

        // The solid corner's four rows, the first shelf's 304, and a pixel of edge.
        Assert.Equal((1, 4 + 304 + 1), (AtlasPages.All.Count, (int)(taller.TopLeft.Y * 2048)));
    }

    [Fact]
    public void Every_icon_of_the_game_paints_something()
    {
        UseGameContent();

        var blank =
            new IconSheets("icons").Sprites.Where(icon => icon.ToTexture(24, 24).Pixels.All(pixel => pixel == 0));

        Assert.Equal(["blk"], blank.Select(sprite => sprite.Name));
    }

    // What other things lie on or slide over: a text under one must not show through.
    [Theory]
    [InlineData("panel")]
    [InlineData("card")]
    [InlineData("windowFrame")]
    [InlineData("ribbon")]
    [InlineData("bubble")]
    public void A_surface_of_the_game_hides_what_is_under_its_middle(string name)
    {
        UseGameContent();
        const int Side = 64;

        uint middle = Sprites.Find(name)!.ToTexture(Side, Side).Pixels[Side / 2 * Side + Side / 2];

        Assert.Equal(0xFFu, middle >> 24);
    }

    /// <summary>Each patch shows its own ink at both corners, and its page keeps the solid white.</summary>
    static void AssertInked(IEnumerable<(uint Ink, AtlasPatch Patch)> patches)
    {
        foreach (var (ink, (page, topLeft, bottomRight)) in patches)
            Assert.Equal([ink, ink, Colour.White.Packed],
                [At(page, topLeft), At(page, bottomRight), At(page, AtlasPages.SolidPoint)]);

        static uint At(Texture page, Vector2 point) =>
            page.Pixels[(int)(point.Y * page.Height) * page.Width + (int)(point.X * page.Width)];
    }
}
