using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// What a graphic paints with, in its own coordinates. It applies the pose, the clip and the groups' fading.
/// </summary>
public sealed class Painter
{
    /// <summary>Units by which a graphic may paint outside its rectangle without being culled too early.</summary>
    const float Overhang = 64;
    const int RoomForTrimming = 4;

    readonly DrawList _list;
    Inherited _state;
    Matrix3x2 _toPixels;
    Matrix3x2 _toLocal;

    internal Painter(DrawList list) => _list = list;

    /// <summary>Screen pixels to one unit of the graphic, its scale included.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>While set, only what lies in both half planes is painted.</summary>
    internal (HalfPlane First, HalfPlane Second)? Wedge { get; set; }

    bool IsUpright => Math.Abs(_toPixels.M12) + Math.Abs(_toPixels.M21) < 1e-4f;

    /// <summary>The nearest point on a corner of the pixel grid, unless the graphic is turned.</summary>
    public Vector2 Snap(Vector2 point) =>
        IsUpright ? Vector2.Transform(Vector2.Round(Vector2.Transform(point, _toPixels)), _toLocal) : point;

    /// <summary>The area on the pixel grid, never thinner than one pixel.</summary>
    public Area2 Snap(Area2 area)
    {
        if (!IsUpright || area.IsEmpty) return area;
        var (min, pixel) = (Snap(area.Min), Vector2.Abs(new(_toLocal.M11, _toLocal.M22)));
        return new Area2(min, Vector2.Max(Snap(area.Max), min + pixel));
    }

    public void Quad(Area2 area, in AtlasPatch patch, Colour colour) => Polygon(
        patch.Page,
        new(area.Min, colour, new(patch.TopLeft.X, patch.BottomRight.Y)),
        new(new(area.Min.X, area.Max.Y), colour, patch.TopLeft),
        new(area.Max, colour, new(patch.BottomRight.X, patch.TopLeft.Y)),
        new(new(area.Max.X, area.Min.Y), colour, patch.BottomRight));

    /// <summary>A convex polygon; without a texture, in its corners' colours alone.</summary>
    public void Polygon(Texture? texture, params ReadOnlySpan<Corner> corners)
    {
        if (Wedge is not var (first, second))
        {
            Fan(texture, corners);
            return;
        }
        int room = corners.Length + RoomForTrimming;
        Fan(texture, second.Trim(first.Trim(corners, stackalloc Corner[room]), stackalloc Corner[room]));
    }

    /// <summary>
    /// Says that an area is about to be painted over wholly. If it covers the window, all before it is dropped.
    /// </summary>
    internal void Occlude(Area2 area)
    {
        if (_state.Tint.A < 1 || Wedge is not null || !IsUpright) return;
        var covered = area.Transformed(_toPixels).Within(_state.Clip);
        if (Vector2.GreaterThanAll(covered.Size + Vector2.One, Viewport.Size)) _list.Clear(hidesScene: true);
    }

    internal bool TryBegin(Area2 area, in Matrix3x2 toPixels, in Inherited state)
    {
        (_state, _toPixels, Wedge) = (state, toPixels, null);
        _toPixels.Translation += state.Shift * UiCanvas.PixelsPerUnit;
        PixelsPerUnit = Math.Max(toPixels.X.Length(), toPixels.Y.Length());
        return Matrix3x2.Invert(_toPixels, out _toLocal)
            && area.Grown(Overhang).Transformed(_toPixels).Overlaps(state.Clip);
    }

    void Fan(Texture? texture, ReadOnlySpan<Corner> corners)
    {
        for (int i = 1; i < corners.Length - 1; i += 2)
        {
            var last = corners[Math.Min(i + 2, corners.Length - 1)];
            _list.AddQuad(_state, texture, Place(corners[0]), Place(corners[i]), Place(corners[i + 1]), Place(last));
        }
    }

    CanvasVertex Place(in Corner corner)
    {
        var colour = Colour.FromVector(Vector4.Min((corner.Colour * _state.Tint).ToVector(), Vector4.One));
        return new(Vector2.Transform(corner.Position, _toPixels), corner.Uv, colour.Shaded(colour.A).Packed);
    }
}
