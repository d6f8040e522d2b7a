/*
 * Shows a text in the world by giving TextInk a Surface that turns flat layout areas into quads
 * along two world axes. Bounds and Paint both go through Layout, which brings the text up to date
 * on the way, so a changed property needs no further call.
 */
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>A text in the world, aligned on its object. Size 100 is a metre tall; the tint is its colour.</summary>
public sealed class WorldLabel : FlatDrawable, ILabel
{
    const float MetresPerUnit = 0.01f;

    public TextAlign Align = TextAlign.Centre;

    /// <summary>Otherwise it lies in its object's x and y, and is read from -z.</summary>
    public bool FacesCamera;

    readonly TextLayout _layout = new();

    [Authored] public string Text { get; set => field = value ?? ""; } = "";

    [Authored] public FontFace Font { get; set; } = FontFace.Default;

    [Authored] public float FontSize { get; set; } = 50;

    [Authored] public float LineSpacing { get; set; } = 1;

    [Authored] public TextEdge? Edge { get; set; }

    [Authored] public bool Rich { get; set; } = true;

    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>
    /// The laid-out text reaches at most one diagonal from its object, however it is aligned or
    /// turned: 300 by 400 units at scale 1 are 3 by 4 metres, so the diagonal is 5 and the length
    /// passed is 10.
    /// </summary>
    public override Bounds Bounds => Bounds.Around(Owner.Position, new Vector3(2 * (Layout.Size * Scale).Length()));

    protected override bool IsEmpty => Text.Length == 0;

    Vector2 Scale => Owner.WorldScale.AsVector2() * MetresPerUnit;

    TextLayout Layout
    {
        get
        {
            var style = new TextStyle(Font, FontSize) { Align = Align, LineSpacing = LineSpacing, Rich = Rich };
            // Without a box there is no wrapping at a width and no shrinking, and the origin that
            // the text is aligned about becomes the object's position.
            _layout.Update(Text, style, box: default);
            return _layout;
        }
    }

    protected override void Paint(FlatBatch batch)
    {
        var (right, up) = FacesCamera ? (batch.View.Right, batch.View.Up) : (Owner.Right, Owner.Up);
        var surface = new Surface(batch, Owner.Position, right * Scale.X, up * Scale.Y, Additive);
        // A mirrored object has a negative scale, while the resolution of a glyph's image must
        // stay positive.
        float pixelsPerUnit = Math.Abs(Scale.Y) * batch.View.PixelsPerMetre(Owner.Position);
        new TextInk(Colour.White, Edge).Paint(Layout, VisibleCharacters, pixelsPerUnit, surface);
    }

    readonly struct Surface(FlatBatch batch, Vector3 origin, Vector3 right, Vector3 up, float additive) : ITextSurface
    {
        /// <summary>
        /// Pens stay in layout units because TextInk adds sizes in those units to them; Quad does
        /// the mapping.
        /// </summary>
        public Vector2 Place(Vector2 pen) => pen;

        public void Quad(Area2 area, in AtlasPatch patch, Colour colour) => batch.Quad(
            patch,
            origin + right * area.Centre.X + up * area.Centre.Y,
            right * area.Width / 2,
            up * area.Height / 2,
            batch.Ink(colour, additive));
    }
}
