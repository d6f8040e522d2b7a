/*
 * Adds a UiRect to an object from the short keys in its map. Apply first decides whether there is
 * to be a rectangle at all, then reads the anchors, because the default pivot and the effect of
 * the insets both follow from them. Size, position and insets are finally folded into the two
 * values that the rectangle stores relative to its anchors.
 */
namespace Engine.Content;

/// <summary>The keys that give an object its <see cref="UiRect"/>.</summary>
static class RectShorthand
{
    /// <summary>
    /// Any one of these is enough to give a rectangle, even beside a "position" or under a parent
    /// without one.
    /// </summary>
    public static readonly string[] Keys = ["anchor", "pivot", "at", "size", "inset"];

    /// <summary>
    /// The vertical axis points up, so the top is 1. Single points have equal corners and do not
    /// stretch; the fills span one axis or both.
    /// </summary>
    static readonly Dictionary<string, Area2> Anchors = new()
    {
        ["centre"] = Point(0.5f, 0.5f),
        ["top"] = Point(0.5f, 1),
        ["bottom"] = Point(0.5f, 0),
        ["left"] = Point(0, 0.5f),
        ["right"] = Point(1, 0.5f),
        ["topLeft"] = Point(0, 1),
        ["topRight"] = Point(1, 1),
        ["bottomLeft"] = Point(0, 0),
        ["bottomRight"] = Point(1, 0),
        ["fill"] = new(new(0, 0), new(1, 1)),
        ["fillTop"] = new(new(0, 1), new(1, 1)),
        ["fillBottom"] = new(new(0, 0), new(1, 0)),
        ["fillLeft"] = new(new(0, 0), new(0, 1)),
        ["fillRight"] = new(new(1, 0), new(1, 1)),
        ["fillX"] = new(new(0, 0.5f), new(1, 0.5f)),
        ["fillY"] = new(new(0.5f, 0), new(0.5f, 1)),
    };

    /// <summary>
    /// The child of a rectangle fills it unless it says otherwise; one with just a "position" gets no rectangle.
    /// </summary>
    public static void Apply(SceneObject target, MapNode node, ContentReader reader)
    {
        if (!Keys.Any(node.Has) && (target.Parent?.Rect is null || node.Has("position"))) return;

        // A size or a place suggests a fixed box, so it is centred; without either, the object
        // stretches over its parent.
        Area2 anchors = node["anchor"] is { } anchor
            ? ReadAnchors(anchor, reader)
            : Anchors[node.Has("size") || node.Has("at") ? "centre" : "fill"];
        // The pivot follows the anchors by default: "topLeft" gives (0, 1), and "fillTop" gives
        // (0.5, 1).
        Vector2 pivot = node["pivot"] is { } point ? ReadAnchors(point, reader).Centre : anchors.Centre;
        (Vector2 low, Vector2 high) = ReadInsets(node["inset"], anchors, reader);

        UiRect rect = target.Add<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchors.Min, anchors.Max, pivot);
        // Insets shrink the rectangle and shift its pivot to match. Filling a width with a pivot
        // of 0.5 and insets of 10 left and 30 right gives an extra width of -40 and a shift of 10
        // * 0.5 - 30 * 0.5 = -10, which puts the edges 10 and 30 inside the parent's.
        rect.ExtraSize = reader.Read(node["size"], Vector2.Zero) - low - high;
        rect.AnchoredPosition = reader.Read(node["at"], Vector2.Zero) + low * (Vector2.One - pivot) - high * pivot;
    }

    static Area2 Point(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));

    /// <summary>
    /// Serves the pivot as well, whose caller takes the centre of the area. A scalar must be a name
    /// from the table, so a single number is refused here.
    /// </summary>
    static Area2 ReadAnchors(ContentNode node, ContentReader reader)
    {
        if (node is not ScalarNode name) return ReadPairs(node, reader);
        if (Anchors.TryGetValue(name.Text, out Area2 named)) return named;
        throw ContentException.Unknown(node, "anchor", Anchors.Keys);
    }

    // Insets only count along the axes that stretch.
    static (Vector2 Low, Vector2 High) ReadInsets(ContentNode? node, Area2 anchors, ContentReader reader)
    {
        Area2 insets = node is null ? default : ReadPairs(node, reader);
        // Each factor is 1 where the anchors lie apart and 0 where they coincide: "fillTop" gives
        // (1, 0), which drops the vertical insets.
        var stretches = new Vector2(MathF.Sign(anchors.Width), MathF.Sign(anchors.Height));
        return (insets.Min * stretches, insets.Max * stretches);
    }

    // One number, [x, y], or [left, bottom, right, top].
    static Area2 ReadPairs(ContentNode node, ContentReader reader)
    {
        // Both corners get the same pair, so an inset of [10, 20] means 10 at left and right, and
        // 20 at bottom and top. A list of three fails in the reading of the vector.
        if (node.AsList().Count != 4) return new Area2(reader.Read<Vector2>(node), reader.Read<Vector2>(node));

        var four = reader.Read<Vector4>(node);
        return new Area2(new Vector2(four.X, four.Y), new Vector2(four.Z, four.W));
    }
}
