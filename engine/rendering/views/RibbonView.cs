namespace Engine.Rendering;

/// <summary>A band through a row of world points that turns its face to the camera.</summary>
public abstract class RibbonView : FlatDrawable
{
    const float ThinnestPixels = 2;

    /// <summary>In metres.</summary>
    public float Width = 0.1f;

    /// <summary>Fades toward its edges, as light does.</summary>
    public bool Soft;

    /// <summary>The share of its width that burns white.</summary>
    public float Core;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Empty;
            for (int i = 0; i < PointCount; i++) box = box.Including(PointAt(i));
            return box.Grown(Width);
        }
    }

    protected abstract int PointCount { get; }

    protected override bool IsEmpty => PointCount < 2;

    protected abstract Vector3 PointAt(int index);

    /// <summary>Scales both width and opacity at a point.</summary>
    protected virtual float StrengthAt(int index) => 1;

    protected override void Paint(FlatBatch batch)
    {
        PaintBand(batch, Width);
        if (Core <= 0) return;
        batch.Tint = Colour.White.WithAlpha(batch.Tint.A);
        PaintBand(batch, Width * Core);
    }

    void PaintBand(FlatBatch batch, float width)
    {
        var patch = (Soft ? EffectShape.Glow : EffectShape.Dot).Patch();
        var last = CrossingAt(0, batch, patch, width);
        for (int i = 1; i < PointCount; i++)
        {
            var next = CrossingAt(i, batch, patch, width);
            var corners = batch.Next(patch.Page);
            (corners[0], corners[1], corners[2], corners[3]) = (last.Left, next.Left, next.Right, last.Right);
            last = next;
        }
    }

    // The band is the round shape's middle column, drawn out along the points.
    (FlatVertex Left, FlatVertex Right) CrossingAt(int index, FlatBatch batch, in AtlasPatch patch, float width)
    {
        var point = PointAt(index);
        var along = (point - PointAt(Math.Max(index - 1, 0))).Unit()
            + (PointAt(Math.Min(index + 1, PointCount - 1)) - point).Unit();
        float strength = StrengthAt(index);
        float shownWidth = Math.Max(width * strength, ThinnestPixels / batch.View.PixelsPerMetre(point));
        var across = Vector3.Cross(along, batch.View.TowardEye(point)).Unit() * (shownWidth / 2);
        uint ink = batch.Ink(Colour.White.WithAlpha(strength), Additive);
        float column = (patch.TopLeft.X + patch.BottomRight.X) / 2;
        return (new(point + across, new(column, patch.TopLeft.Y), ink),
            new(point - across, new(column, patch.BottomRight.Y), ink));
    }
}
