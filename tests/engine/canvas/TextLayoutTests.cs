/*
 * Checks how text is broken into lines, read for tags, shrunk, aligned and drawn. Most tests go
 * through Lay, which makes a new layout each time, and compare its pens, the positions of the
 * characters, or its items, the characters and sprites left once tags are read. Expected widths
 * are measured by laying out a second text, so they do not depend on the font's own numbers. The
 * last test goes through a label and a DrawList instead.
 */
namespace Tests;

public class TextLayoutTests : WorldTest
{
    static readonly TextStyle Plain = new(FontFace.Default, 20);

    /// <summary>
    /// Runs before each test case, so the coin sprite is there to be found by name.
    /// </summary>
    public TextLayoutTests() => Author("icons/test.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><symbol id="coin"><circle r="4"/></symbol></svg>
        """);

    // Digits all have one width, and so have kana, so the room is counted in characters.
    [Theory]
    [InlineData("11 22 33", "11 22", "11 22 |33")]
    [InlineData("1\n\n2", "111", "1\n|\n|2")]
    [InlineData("11111", "111", "111|11")]
    [InlineData("11-22 33", "11-22", "11-22 |33")]
    [InlineData("あいうえお", "あいう", "あいう|えお")]
    [InlineData("あいう。え", "あいう", "あい|う。え")]
    [InlineData("あい「うえ", "あいう", "あい|「うえ")]
    [InlineData("あいカタカナ", "あいカタ", "あい|カタカナ")]
    [InlineData("カタ・カナ", "カタ・カ", "カタ・|カナ")]
    [InlineData("가나 다라마", "가나 다라", "가나 |다라마")]
    public void Lines_break_where_the_script_allows(string text, string room, string expected)
    {
        // The width of the room text is the limit, while the height of 0 sets none, as the check
        // on Overflows shows. A trailing space may hang past the limit. In "あいう。え" the full stop
        // may not begin a line, so it takes the character before it along.
        var layout = Lay(text, Plain, new(Lay(room, Plain).Size.X, 0));

        var pens = layout.Pens.ToArray();
        // Y counts upwards, so a pen lower than the one before it marks the first character of a
        // new line.
        Assert.Equal(expected,
            string.Concat(text.Select((letter, i) => (i > 0 && pens[i].Y < pens[i - 1].Y ? "|" : "") + letter)));
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void Tags_nest_and_anything_else_in_brackets_is_shown()
    {
        var items = Lay("<color=#ff0000>a<size=50%><color=#00ff0080>b</color></size>c</color><size=40><x></size>",
            Plain).Items.ToArray();

        Assert.Equal("abc<x>", string.Concat(items.Select(item => item.Character)));
        // A percentage scales the style's size and a plain number replaces it: 40 over 20 gives 2.
        // Closing a tag brings back what held before it.
        Assert.Equal([1, 0.5f, 1, 2, 2, 2], items.Select(item => item.Scale));
        // Packed colours run alpha, blue, green, red from the top byte, so #00ff0080 becomes
        // 0x8000FF00. Text outside a colour tag has none of its own.
        Assert.Equal([0xFF0000FF, 0x8000FF00, 0xFF0000FF, null], items[..4].Select(item => item.Colour?.Packed));
    }

    [Fact]
    public void Both_sprite_tags_work_and_an_unknown_sprite_is_a_miss()
    {
        var items = Lay("<sprite name=coin><sprite=\"money\" name=coin><sprite name=gem>", Plain).Items.ToArray();

        Assert.Equal(["coin", "coin"], items.Select(item => item.Sprite?.Name));
        Assert.Equal(["sprite 'gem'"], Misses.Take());
    }

    [Fact]
    public void A_sprite_keeps_an_eighth_of_an_em_clear_on_each_side()
    {
        // The coin is square, so it is as wide as it is tall: 1.15 ems, 23 pixels at 20.
        var pens = Lay("<sprite name=coin>1", Plain).Pens.ToArray();
        Assert.True(pens[1].X - pens[0].X - 23 >= 2 * 20 / 8f);
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.4f, true)]
    public void Text_shrinks_to_fit_but_not_below_its_smallest_size(float room, bool overflows)
    {
        var layout =
            Lay("11111111", Plain with { SmallestSize = 10, Wrap = false }, Lay("11111111", Plain).Size * room);

        Assert.Equal(overflows, layout.Overflows);
        // At 0.7 of the room the size is 20 * 0.7 = 14, or a little under. At 0.4 it would be 8,
        // so it stops at exactly 10 and overflows.
        Assert.InRange(layout.FontSize, overflows ? 10 : 13, overflows ? 10 : 14);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 80)]
    [InlineData(TextAlign.Centre, 0.5f, 40)]
    [InlineData(TextAlign.BottomRight, 1, 0)]
    public void Alignment_places_the_line_in_its_box(TextAlign align, float shareOfSlack, float bottom)
    {
        var layout = Lay("11 ", Plain with { Align = align }, new(200, 100));

        // The trailing space is not counted as part of the line, so the slack is what "11" alone
        // leaves free.
        Assert.Equal((200 - Lay("11", Plain).Size.X) * shareOfSlack, layout.Pens[0].X, 0.01f);
        // A line is 20 high in a box of 100, so its bottom is at 80, 40 or 0, and the pen sits a
        // little above that.
        Assert.InRange(layout.Pens[0].Y, bottom + 2, bottom + 4);
    }

    [Fact]
    public void Only_characters_that_no_font_has_are_reported() =>
        Assert.Equal("\U0010FFFD", Lay("a한あ漢\U0010FFFD", Plain).MissingGlyphs);

    [Fact]
    public void A_label_draws_its_visible_characters_in_one_batch_without_allocating()
    {
        var label = Spawn("""
            UiCanvas: {}
            children: [{ size: [400, 80], Label: { text: "<sprite name=coin>1 あ2", edge: { outline: 0.1 } } }]
            """).GetBelow<Label>()!;
        label.VisibleCharacters = 4;
        var list = new DrawList();
        for (int warmUp = 0; warmUp < 2; warmUp++) list.Build();

        Assert.Equal(0, Allocations.Of(list.Build));
        // The four visible items are the coin, 1, the space and あ. The coin takes one quad, the
        // space none, and the two glyphs two each because of the outline.
        Assert.Equal(1 + 2 * 2, list.Vertices.Length / 4);
        Assert.Single(list.Batches.ToArray());
    }

    static TextLayout Lay(string text, TextStyle style, Vector2 box = default)
    {
        var layout = new TextLayout();
        layout.Update(text, style, box);
        return layout;
    }
}
