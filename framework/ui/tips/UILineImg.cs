namespace ZirkPackage;

/// <summary>Draws a line through points on the canvas, out of stretched images.</summary>
public sealed class UILineImg : Component
{
    public Sprite? circleSpr;
    public float lineWidth;
    public Colour color = Colour.White;

    /// <summary>The parent of the segments; whatever else it holds is removed.</summary>
    public required UiRect anchor;

    public Vector2[] points = [];

    /// <summary>The points are fractions of the anchor's size.</summary>
    public bool posMode;

    public static float GetAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.ToDegrees;

    public Vector2 GetPos(int index) => posMode ? points[index] * anchor.Size : points[index];

    public void UpdateUI()
    {
        anchor.Owner.ClearImmediate();
        for (int i = 0; i + 1 < points.Length; i++) AddSegment($"line{i}", GetPos(i), GetPos(i + 1));
    }

    protected override void OnBuilt() => UpdateUI();

    void AddSegment(string name, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        if (length == 0) return;

        var segment = new SceneObject(name, anchor.Owner) { LocalEuler = new Vector3(0, 0, GetAngle(from, to)) };
        UiRect rect = segment.Add<UiRect>();
        rect.Size = new Vector2(length + lineWidth, lineWidth);
        rect.Pivot = new Vector2(lineWidth / length / 2, 0.5f);
        rect.AnchoredPosition = from;
        Image image = segment.Add<Image>();
        (image.Sprite, image.Colour) = (circleSpr, color);
    }
}
