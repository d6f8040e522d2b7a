using System.Text;
using Engine.Rendering;

namespace Tests;

public class GlyphTests : WorldTest
{
    // Glyphs are painted one after another in the same pixels: what one leaves must not show in the next.
    [Fact]
    public void A_glyph_holds_the_same_pixels_whatever_was_painted_before_it()
    {
        uint[] alone = Pixels(Glyph('.').Image(120, 0).Patch);

        Glyph('W').Image(40, 0.1f);
        var after = Glyph('.').Image(120, 0).Patch;

        Assert.Contains(alone, pixel => pixel != 0);
        Assert.Equal(alone, Pixels(after));
    }

    // Each glyph is painted for a face of its own, so that none is taken from the cache.
    static Glyph Glyph(char character) => new FontFace().GlyphOf(new Rune(character), bold: false);

    static uint[] Pixels(AtlasPatch patch)
    {
        var (page, min, max) = (patch.Page, patch.TopLeft, patch.BottomRight);
        var (left, top) = ((int)MathF.Round(min.X * page.Width), (int)MathF.Round(min.Y * page.Height));
        int width = (int)MathF.Round(max.X * page.Width) - left;
        return [.. Enumerable.Range(top, (int)MathF.Round(max.Y * page.Height) - top)
            .SelectMany(row => page.Pixels.AsSpan(row * page.Width + left, width).ToArray())];
    }
}
