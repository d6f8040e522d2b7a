namespace Engine.Canvas;

/// <summary>While enabled, places its active children in lines from the top left. They keep their own sizes.</summary>
public abstract class LayoutGroup : Component
{
    public float Spacing;

    /// <summary>Kept free at the sides (x), and at the top and bottom (y).</summary>
    public Vector2 Padding;

    /// <summary>Where the children stand in the spare room: [0, 1] is top left, [0.5, 0.5] the centre.</summary>
    public Vector2 Align = new(0.5f);

    /// <summary>The rectangle takes the width of what it holds.</summary>
    public bool FitWidth;

    public bool FitHeight;

    readonly List<UiRect> _children = [];

    protected abstract int PerLine { get; }

    public void Arrange()
    {
        Gather();
        var rect = Owner.Require<UiRect>();
        var block = Measure();
        var fitted = block + 2 * Padding;
        if (FitWidth || FitHeight)
            rect.Size = new(FitWidth ? fitted.X : rect.Size.X, FitHeight ? fitted.Y : rect.Size.Y);

        var (origin, room) = (rect.Area.Min + Padding, rect.Size - 2 * Padding);
        float top = origin.Y + (room.Y - block.Y) * Align.Y + block.Y;
        for (int first = 0; first < _children.Count; first += PerLine)
        {
            var line = MeasureLine(first);
            float width = PerLine == 1 ? line.X : block.X;
            PlaceLine(first, new Vector2(origin.X + (room.X - width) * Align.X, top - line.Y), line.Y);
            top -= line.Y + Spacing;
        }
    }

    protected internal override void OnBuilt() => Arrange();

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();

    void Gather()
    {
        _children.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (child is not { IsActive: true, Rect: { } rect }) continue;
            if (child.Get<LayoutGroup>() is { Enabled: true } inner && (inner.FitWidth || inner.FitHeight))
                inner.Arrange();
            _children.Add(rect);
        }
    }

    Vector2 Measure()
    {
        var block = new Vector2(0, -Spacing);
        for (int first = 0; first < _children.Count; first += PerLine)
        {
            var line = MeasureLine(first);
            block = new Vector2(Math.Max(block.X, line.X), block.Y + Spacing + line.Y);
        }
        return Vector2.Max(block, Vector2.Zero);
    }

    Vector2 MeasureLine(int first)
    {
        var size = new Vector2(-Spacing, 0);
        foreach (var child in Line(first))
            size = new Vector2(size.X + Spacing + child.Size.X, Math.Max(size.Y, child.Size.Y));
        return size;
    }

    void PlaceLine(int first, Vector2 bottomLeft, float height)
    {
        foreach (var child in Line(first))
        {
            var corner = bottomLeft + new Vector2(0, (height - child.Size.Y) * Align.Y);
            child.Owner.LocalPosition = new Vector3(corner - child.Area.Min, child.Owner.LocalPosition.Z);
            bottomLeft.X += child.Size.X + Spacing;
        }
    }

    Span<UiRect> Line(int first) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children)
        .Slice(first, Math.Min(PerLine, _children.Count - first));
}

/// <summary>Children side by side.</summary>
public sealed class RowLayout : LayoutGroup
{
    protected override int PerLine => int.MaxValue;
}

/// <summary>Children one below the other.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    protected override int PerLine => 1;
}

/// <summary>Children in rows of a fixed number.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns = 2;

    protected override int PerLine => Math.Max(1, Columns);
}
