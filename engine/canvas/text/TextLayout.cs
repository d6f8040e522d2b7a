/*
 * Turns a text into items, lines and pens, one pen for each item. Update reads the items, breaks
 * them into lines at the wanted size, breaks them again at smaller sizes while they do not fit,
 * and only then places the pens, since alignment needs the final Size. The private methods take
 * style, box and font size from fields, so these must be set before the methods run.
 */
using System.Runtime.InteropServices;

namespace Engine.Canvas;

/// <summary>
/// Breaks a rich text into lines and places it in a box whose bottom left is the origin. A side of length 0 sets no
/// limit. Nothing is done again while text, style and box stay the same.
/// </summary>
public sealed class TextLayout
{
    /// <summary>In ems: how far the middle of a capital lies above the baseline.</summary>
    public const float Midline = 0.355f;

    const float LineHeight = 1.25f;
    const float ShrinkStep = 0.95f;
    const float Tolerance = 0.5f;

    readonly List<TextItem> _items = [];
    readonly List<Vector2> _pens = [];
    readonly List<Line> _lines = [];
    string? _text;
    TextStyle _style;
    Vector2 _box;
    bool _splitsWord;

    /// <summary>
    /// A view straight into the list, so take it again after an Update instead of keeping it.
    /// </summary>
    public ReadOnlySpan<TextItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Where on its baseline each item starts.</summary>
    public ReadOnlySpan<Vector2> Pens => CollectionsMarshal.AsSpan(_pens);

    /// <summary>After shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows => Exceeds(Size.X, _box.X) || Exceeds(Size.Y, _box.Y);

    /// <summary>The characters that no installed font has.</summary>
    public string MissingGlyphs => string.Concat(
        _items.Where(item => item.Glyph is { IsMissing: true }).Select(item => item.Character).Distinct());

    public void Update(string text, in TextStyle style, Vector2 box)
    {
        bool sameItems = text == _text && style == _style;
        if (sameItems && box == _box) return;
        (_text, _style, _box) = (text, style, box);
        if (!sameItems) RichText.Read(text, style, _items);

        BreakLines(style.Size);
        // From 50 the sizes tried are 47, 44 and so on, down to SmallestSize itself, where the
        // text stays even if it still overflows.
        while ((Overflows || _splitsWord) && style.SmallestSize > 0 && FontSize > style.SmallestSize)
            BreakLines(Math.Max(style.SmallestSize, MathF.Floor(FontSize * ShrinkStep)));
        Place();
    }

    static bool Exceeds(float length, float limit) => limit > 0 && length > limit + Tolerance;

    float AdvanceOf(int index) => (_items[index].Advance + _style.Tracking) * FontSize;

    /// <summary>
    /// At a LineSpacing of 1 a line of 20 gets 5; below 0.8 the result is negative and draws the
    /// lines together.
    /// </summary>
    float Leading(Line line) => line.Em * (LineHeight * _style.LineSpacing - 1);

    void BreakLines(float fontSize)
    {
        (FontSize, _splitsWord) = (fontSize, false);
        _lines.Clear();
        var size = Vector2.Zero;
        for (int start = 0; start < _items.Count; start = _lines[^1].End)
        {
            var line = Measure(start, EndOfLine(start));
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.Em + (start > 0 ? Leading(line) : 0));
            _lines.Add(line);
        }
        Size = size;
    }

    int EndOfLine(int start)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < _items.Count; i++)
        {
            if (_items[i].IsLineBreak) return i + 1;
            width += AdvanceOf(i);
            // The first item is taken however wide it is, so each line holds at least one and the
            // loop in BreakLines moves on.
            if (i == start || !_style.Wrap) continue;
            if (LineBreaks.IsAllowed(_items[i - 1].Character, _items[i].Character)) lastBreak = i;
            if (_items[i].IsSpace || !Exceeds(width, _box.X)) continue;
            // With no allowed break the line is cut before item i, and the flag makes Update try a
            // smaller size.
            _splitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return _items.Count;
    }

    Line Measure(int start, int end)
    {
        float pen = 0, width = 0, scale = 0;
        for (int i = start; i < end; i++)
        {
            pen += AdvanceOf(i);
            if (!_items[i].IsSpace) width = pen - _style.Tracking * FontSize;
            // A line break's own scale counts only where it stands alone, which gives an empty
            // line its height.
            if (!_items[i].IsLineBreak || i == start) scale = Math.Max(scale, _items[i].Scale);
        }
        return new Line(start, end, width, scale * FontSize);
    }

    void Place()
    {
        var (row, column) = Math.DivRem((int)_style.Align, 3);
        // In a box 100 high, a text 40 high has its top at 100, 70 or 40 for rows 0, 1 and 2. With
        // no box these are 0, 20 and 40, so the text is aligned about the origin.
        float top = _box.Y - (_box.Y - Size.Y) * row / 2;
        _pens.Clear();
        foreach (var line in _lines)
        {
            if (line.Start > 0) top -= Leading(line);
            // The baseline lies 0.855 of the line's Em below its top, 17.1 for an Em of 20, so
            // that the largest capitals are centred in the line.
            var pen = new Vector2((_box.X - line.Width) * column / 2, top - line.Em * (0.5f + Midline));
            for (int i = line.Start; i < line.End; i++)
            {
                _pens.Add(pen);
                pen.X += AdvanceOf(i);
            }
            top -= line.Em;
        }
    }

    /// <param name="Em">The size of the line's largest character.</param>
    readonly record struct Line(int Start, int End, float Width, float Em);
}
