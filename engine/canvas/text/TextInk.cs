/*
 * Paints a laid-out text as quads, in up to three passes over its items. Paint gathers layout,
 * item limit, resolution and surface into a Run, whose methods each turn one item into a quad, and
 * the passes go from back to front. Pens and sizes come from the layout as it stands, so it must
 * be updated beforehand, and the surface maps them to its own space.
 */
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>What a text is painted on.</summary>
public interface ITextSurface
{
    /// <summary>A place in the layout's box, in the surface's own coordinates.</summary>
    Vector2 Place(Vector2 pen);

    void Quad(Area2 area, in AtlasPatch patch, Colour colour);
}

/// <summary>Turns a layout into quads: shadows, then outlines, then the characters.</summary>
public readonly record struct TextInk(Colour Colour, TextEdge? Edge)
{
    public void Paint<T>(TextLayout layout, int mostItems, float pixelsPerUnit, T surface) where T : ITextSurface
    {
        // The limit counts items, so a sprite or a space uses it up as a letter does; zero or less
        // paints nothing.
        var run = new Run<T>(layout, Math.Min(mostItems, layout.Items.Length), pixelsPerUnit, surface);
        if (Edge is not null && Edge.Shadow != default) PaintBacking(run, Edge.Outline, Edge.Shadow, Edge.ShadowColour);
        if (Edge is { Outline: > 0 }) PaintBacking(run, Edge.Outline, Vector2.Zero, Edge.OutlineColour);
        for (int i = 0; i < run.Count; i++)
        {
            var item = layout.Items[i];
            if (item.Sprite is { } sprite) run.PaintSprite(i, sprite, Colour.White.WithAlpha(Colour.A));
            else run.PaintGlyph(i, 0, Vector2.Zero, item.Colour is { } tagged ? Faded(tagged) : Colour);
        }
    }

    void PaintBacking<T>(Run<T> run, float outline, Vector2 offset, Colour colour) where T : ITextSurface
    {
        for (int i = 0; i < run.Count; i++) run.PaintGlyph(i, outline, offset, Faded(colour));
    }

    /// <summary>
    /// A shadow of alpha 0.6 under a text of alpha 0.5 is painted at 0.3, so backing and text fade
    /// together.
    /// </summary>
    Colour Faded(Colour colour) => colour.WithAlpha(colour.A * Colour.A);

    readonly record struct Run<T>(TextLayout Layout, int Count, float PixelsPerUnit, T Surface) where T : ITextSurface
    {
        public void PaintGlyph(int index, float outline, Vector2 offset, Colour colour)
        {
            // The backing passes send every item here, so those without a visible glyph drop out
            // at this point.
            if (Layout.Items[index].Glyph is not { IsBlank: false } glyph) return;
            float em = Em(index);
            var image = glyph.Image(em * PixelsPerUnit, outline);
            var pen = Surface.Place(Layout.Pens[index] + offset * em);
            Surface.Quad(new Area2(pen + image.Min * em, pen + image.Max * em), image.Patch, colour);
        }

        public void PaintSprite(int index, Sprite sprite, Colour colour)
        {
            float scale = Em(index) * TextItem.SpriteHeight / sprite.Size.Y;
            // Centres the sprite on the middle of the capitals: its lower edge lies half its
            // height below Midline.
            var bearing = new Vector2(TextItem.SpriteGap, TextLayout.Midline - TextItem.SpriteHeight / 2);
            var corner = Surface.Place(Layout.Pens[index] + bearing * Em(index));
            Surface.Quad(new Area2(corner, corner + sprite.Size * scale), sprite.Patch(scale * PixelsPerUnit), colour);
        }

        float Em(int index) => Layout.FontSize * Layout.Items[index].Scale;
    }
}
