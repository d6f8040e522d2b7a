using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Text in a rectangle. It wraps and then shrinks to fit; a side of length 0 sets no limit.</summary>
public sealed class Label : Graphic, ILabel
{
    public TextAlign Align = TextAlign.Centre;
    public bool Wrap = true;
    public bool Capitals;

    /// <summary>The share of its size that the text may shrink to; 1 for no shrinking.</summary>
    public float Shrink = 0.6f;

    /// <summary>Room added after every character, in ems.</summary>
    public float Tracking;

    readonly TextLayout _layout = new();

    [Authored] public string Text { get; set => field = value ?? ""; } = "";

    [Authored] public FontFace Font { get; set; } = FontFace.Default;

    [Authored] public float FontSize { get; set; } = 32;

    [Authored] public float LineSpacing { get; set; } = 1;

    [Authored] public TextEdge? Edge { get; set; }

    [Authored] public bool Rich { get; set; } = true;

    public int VisibleCharacters { get; set; } = int.MaxValue;

    public TextLayout Layout
    {
        get
        {
            _layout.Update(Text, Style, Vector2.Max(Area.Size, Vector2.Zero));
            return _layout;
        }
    }

    TextStyle Style => new(Font, FontSize)
    {
        SmallestSize = FontSize * Shrink,
        Align = Align,
        LineSpacing = LineSpacing,
        Tracking = Tracking,
        Wrap = Wrap,
        Rich = Rich,
        Capitals = Capitals,
    };

    protected internal override void Paint(Painter painter) => new TextInk(Colour, Edge)
        .Paint(Layout, VisibleCharacters, painter.PixelsPerUnit, new Surface(painter, Area.Min));

    readonly struct Surface(Painter painter, Vector2 origin) : ITextSurface
    {
        // A baseline between two rows of pixels would blur every horizontal stroke.
        public Vector2 Place(Vector2 pen) => new(origin.X + pen.X, painter.Snap(origin + pen).Y);

        public void Quad(Area2 area, in AtlasPatch patch, Colour colour) => painter.Quad(area, patch, colour);
    }
}
