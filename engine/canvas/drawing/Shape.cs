namespace Engine.Canvas;

/// <summary>
/// A panel drawn from geometry, with smooth edges at any size: cut or round corners, a slant, a gradient, an outline.
/// It serves wherever an image is asked for, so code can tint and fill it; its sprite is ignored.
/// </summary>
public sealed class Shape : Image
{
    const int MostStepsInCorner = 24;
    const int MostPoints = 4 * (MostStepsInCorner + 1);

    // Kept rather than taken from the stack: a stack buffer is cleared on every call, and a busy screen paints
    // hundreds of shapes a frame.
    [ThreadStatic] static EdgePoint[]? _edgeBuffer;

    /// <summary>How much is taken off the corners: top left, top right, bottom right, bottom left.</summary>
    public Vector4 Corners;

    /// <summary>The corners are arcs, not cuts. Large ones make a pill or a disc.</summary>
    public bool Round;

    /// <summary>Units by which the top edge stands to the right of the bottom edge.</summary>
    public float Slant;

    /// <summary>Multiplies the colour at the far edge of the gradient, so that the gradient follows any tint.</summary>
    public Colour Shade = Colour.White;

    public Vector2 ShadeTowards = -Vector2.UnitY;

    /// <summary>The width of a line just inside the edge.</summary>
    public float Outline;

    /// <summary>Unset, the outline has the shape's colour.</summary>
    public Colour? OutlineColour;

    /// <summary>Only the outline is drawn.</summary>
    public bool Hollow;

    /// <summary>Units over which the edge fades out: a glow or a shadow.</summary>
    public float Softness;

    /// <summary>A point of the edge, and the way it moves when the shape grows by one unit.</summary>
    readonly record struct EdgePoint(Vector2 Position, Vector2 Outward);

    /// <summary>The edge moved inwards, with the colour there.</summary>
    readonly record struct Ring(float Inset, Colour Colour, bool IsShaded);

    protected override void PaintWhole(Painter painter, Area2 area)
    {
        var edge = Trace(area, painter.PixelsPerUnit, _edgeBuffer ??= new EdgePoint[MostPoints]);
        float pixel = 1 / painter.PixelsPerUnit;
        float deepest = Math.Min(area.Size.X, area.Size.Y) / 2;
        var fill = new Ring(Math.Min(pixel / 2, deepest), Hollow ? Colour.WithAlpha(0) : Colour, IsShaded: true);
        var rim = OutlineColour is { } own && Outline > 0
            ? new Ring(fill.Inset, own.WithAlpha(own.A * Alpha), IsShaded: false)
            : fill with { Colour = Colour };
        if (IsSolidBox) painter.Occlude(area);

        Band(painter, area, edge, rim with { Inset = -pixel / 2 - Softness, Colour = rim.Colour.WithAlpha(0) }, rim);
        if (Outline > 0)
        {
            float width = Math.Max(1, MathF.Round(Outline / pixel)) * pixel;
            var rimEnd = rim with { Inset = Math.Min(width - pixel / 2, deepest) };
            fill = fill with { Inset = Math.Min(width + pixel / 2, deepest) };
            if (width > pixel) Band(painter, area, edge, rim, rimEnd);
            Band(painter, area, edge, rimEnd, fill);
        }
        if (Hollow) return;

        Span<Corner> inside = stackalloc Corner[edge.Length];
        for (int i = 0; i < edge.Length; i++) inside[i] = On(fill, edge[i], area);
        painter.Polygon(null, inside);
    }

    bool IsSolidBox => Alpha >= 1 && Shade.A >= 1 && Corners == default && Slant == 0 && Outline == 0 && !Hollow;

    void Band(Painter painter, Area2 area, ReadOnlySpan<EdgePoint> edge, Ring outer, Ring inner)
    {
        for (int i = 0; i < edge.Length; i++)
        {
            var (a, b) = (edge[i], edge[(i + 1) % edge.Length]);
            painter.Polygon(null, On(outer, a, area), On(outer, b, area), On(inner, b, area), On(inner, a, area));
        }
    }

    Corner On(Ring ring, EdgePoint point, Area2 area)
    {
        var position = point.Position - point.Outward * ring.Inset;
        float along = 0.5f + Vector2.Dot((position - area.Centre) / area.Size, ShadeTowards);
        return new Corner(position, ring.Colour * Colour.Lerp(Colour.White, Shade, ring.IsShaded ? along : 0));
    }

    /// <summary>The edge, clockwise from the top left corner.</summary>
    Span<EdgePoint> Trace(Area2 area, float pixelsPerUnit, Span<EdgePoint> buffer)
    {
        var half = area.Size / 2 - new Vector2(Math.Abs(Slant) / 2, 0);
        var start = -Vector2.UnitX;
        int count = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var end = new Vector2(start.Y, -start.X);
            float size = Math.Min(Corners[corner], Math.Min(half.X, half.Y));
            var pivot = (start + end) * (half - new Vector2(size));
            int steps = size <= 0 ? 0 : Round ? StepsFor((size + Softness) * pixelsPerUnit) : 1;
            for (int step = 0; step <= steps; step++)
            {
                var (sin, cos) = float.SinCosPi(0.5f * step / Math.Max(steps, 1));
                var point = pivot + (start * cos + end * sin) * size;
                point = area.Centre + point + new Vector2(Slant * point.Y / area.Size.Y, 0);
                if (IsNew(point, buffer[..count])) buffer[count++] = new EdgePoint(point, default);
            }
            start = end;
        }
        return Mitre(buffer[..count]);
    }

    static int StepsFor(float radiusInPixels) => Math.Clamp((int)MathF.Sqrt(radiusInPixels * 2), 2, MostStepsInCorner);

    // Corners as large as they can be meet in one point.
    static bool IsNew(Vector2 point, ReadOnlySpan<EdgePoint> traced) => traced is not [var first, ..]
        || Math.Min(Vector2.Distance(point, first.Position), Vector2.Distance(point, traced[^1].Position)) > 0.01f;

    static Span<EdgePoint> Mitre(Span<EdgePoint> edge)
    {
        if (edge.Length < 3) return default;
        for (int i = 0; i < edge.Length; i++)
        {
            var point = edge[i].Position;
            var before = Outward(edge[(i + edge.Length - 1) % edge.Length].Position, point);
            var after = Outward(point, edge[(i + 1) % edge.Length].Position);
            edge[i] = new EdgePoint(point, (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.1f));
        }
        return edge;
    }

    static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
}
