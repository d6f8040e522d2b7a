using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Text in a rectangle. It wraps and then shrinks to fit; a side of length 0 sets no limit.</summary>
public sealed class Label : Graphic
{
    public FontFace? Font;
    public float FontSize = 32;

    /// <summary>The share of its size that the text may shrink to; 1 for no shrinking.</summary>
    public float Shrink = 0.6f;

    public TextAlign Align = TextAlign.Centre;
    public float LineSpacing = 1;

    /// <summary>Room added after every character, in ems.</summary>
    public float Tracking;

    public bool Wrap = true;

    /// <summary>Off, tags are shown as they stand.</summary>
    public bool Rich = true;

    public bool Capitals;

    /// <summary>In ems.</summary>
    public float Outline;

    public Colour OutlineColour = Colour.Black;

    /// <summary>The shadow's offset in ems.</summary>
    public Vector2 Shadow;

    public Colour ShadowColour = Colour.Black.WithAlpha(0.6f);

    readonly TextLayout _layout = new();

    [Authored]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>Only so many characters and sprites are drawn, each in its final place.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public TextLayout Layout
    {
        get
        {
            _layout.Update(Text, Style, Vector2.Max(Area.Size, Vector2.Zero));
            return _layout;
        }
    }

    TextStyle Style => new(Font ?? FontFace.Default, FontSize)
    {
        SmallestSize = FontSize * Shrink,
        Align = Align,
        LineSpacing = LineSpacing,
        Tracking = Tracking,
        Wrap = Wrap,
        Rich = Rich,
        Capitals = Capitals,
    };

    protected internal override void Paint(Painter painter)
    {
        var ink = new TextInk(Colour, Outline, OutlineColour, Shadow, ShadowColour);
        ink.Paint(Layout, VisibleCharacters, painter.PixelsPerUnit, new Surface(painter, Area.Min));
    }

    readonly struct Surface(Painter painter, Vector2 origin) : ITextSurface
    {
        // A baseline between two rows of pixels would blur every horizontal stroke.
        public Vector2 Place(Vector2 pen) => new(origin.X + pen.X, painter.Snap(origin + pen).Y);

        public void Quad(Area2 area, in AtlasPatch patch, Colour colour) => painter.Quad(area, patch, colour);
    }
}
