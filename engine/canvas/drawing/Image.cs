using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>How a part-filled image grows: from a side, or round its centre from the top.</summary>
public enum Fill { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>
/// A tinted sprite, sliced if the sprite has a border. Without a sprite it draws nothing but may take touches.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Fits the sprite into the rectangle undistorted.</summary>
    public bool KeepAspect;

    public Fill Fill;

    float _fillAmount = 1;

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    [Authored]
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value > 0 ? Math.Min(value, 1) : 0;
    }

    public void SetNativeSize()
    {
        if (Sprite is not null && Owner.Rect is { } rect) rect.Size = Sprite.Size;
    }

    public void ShowAtNativeSize(Sprite? sprite)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>
    /// Starts painting its sprite on another thread, at the size at which the screen would show it, so that showing it
    /// suddenly costs nothing.
    /// </summary>
    public void PaintAhead()
    {
        if (Sprite is null || Area.IsEmpty) return;
        var stretch = (KeepAspect ? Fitted(Area, Sprite.Size) : Area).Size / Sprite.Size;
        Sprite.PaintAhead(UiCanvas.PixelsPerUnit * (Sprite.HasBorder ? 1 : Math.Max(stretch.X, stretch.Y)));
    }

    protected internal sealed override void Paint(Painter painter)
    {
        var area = painter.Snap(KeepAspect && Sprite is not null ? Fitted(Area, Sprite.Size) : Area);
        if (area.IsEmpty || FillAmount == 0) return;

        if (FillAmount == 1) PaintWhole(painter, area);
        else if (Fill is Fill.Clockwise or Fill.Anticlockwise) PaintTurn(painter, area);
        else PaintPart(painter, area, Front(area), default);
    }

    protected virtual void PaintWhole(Painter painter, Area2 area)
    {
        if (Sprite is null) return;
        if (Sprite.HasBorder)
        {
            PaintSliced(painter, area, Sprite);
            return;
        }
        var stretch = area.Size / Sprite.Size;
        painter.Quad(area, Sprite.Patch(painter.PixelsPerUnit * Math.Max(stretch.X, stretch.Y)), Colour);
    }

    static Area2 Fitted(Area2 area, Vector2 size)
    {
        var room = area.Size / size;
        var half = size * Math.Min(room.X, room.Y) / 2;
        return new Area2(area.Centre - half, area.Centre + half);
    }

    HalfPlane Front(Area2 area)
    {
        var direction = Fill switch
        {
            Fill.FromLeft => Vector2.UnitX,
            Fill.FromRight => -Vector2.UnitX,
            Fill.FromBottom => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        return new HalfPlane(area.Centre + direction * area.Size * (FillAmount - 0.5f), -direction);
    }

    // A wedge is convex only up to half a turn, so the two halves are painted apart.
    void PaintTurn(Painter painter, Area2 area)
    {
        PaintPart(painter, area, After(0), After(Math.Min(FillAmount, 0.5f) + 0.5f));
        if (FillAmount > 0.5f) PaintPart(painter, area, After(0.5f), After(FillAmount + 0.5f));

        HalfPlane After(float turns)
        {
            var (sin, cos) = float.SinCosPi(turns * 2);
            return new HalfPlane(area.Centre, new Vector2(Fill == Fill.Clockwise ? cos : -cos, -sin));
        }
    }

    void PaintPart(Painter painter, Area2 area, HalfPlane first, HalfPlane second)
    {
        painter.Wedge = (first, second);
        PaintWhole(painter, area);
    }

    void PaintSliced(Painter painter, Area2 area, Sprite sprite)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var squeeze = Vector2.Min(area.Size / (low + high), Vector2.One);
        var patch = sprite.Patch(painter.PixelsPerUnit);
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var slice = new Area2(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
                var topLeft = Uv(shares[column].X, shares[row + 1].Y);
                var bottomRight = Uv(shares[column + 1].X, shares[row].Y);
                if (!slice.IsEmpty) painter.Quad(slice, new AtlasPatch(patch.Page, topLeft, bottomRight), Colour);
            }
        }

        Vector2 Uv(float right, float up) =>
            patch.TopLeft + (patch.BottomRight - patch.TopLeft) * new Vector2(right, 1 - up);
    }
}
