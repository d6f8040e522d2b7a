namespace Engine;

/// <summary>
/// The rectangle of a canvas object, y up. It hangs between two anchors, given as fractions of the parent's rectangle;
/// the object's own position is the pivot. Size and position are right as soon as anything is changed.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 _position;

    /// <summary>Raised when <see cref="Size"/> has changed.</summary>
    public event Action? Resized;

    [Authored]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    [Authored]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    [Authored]
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size beyond the span between the anchors: the whole size when they coincide.</summary>
    [Authored]
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition { get => _position; set => Change(ref _position, value); }

    /// <summary>With the object's local depth as the third value.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => _position.WithZ(Owner.LocalPosition.Z);
        set => Owner.LocalPosition = (AnchorPoint + value.XY()).WithZ(value.Z);
    }

    public Vector2 Size { get => SizeAsPlaced; set => ExtraSize = value - AnchorSpan; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Area2 Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    Vector2 SizeAsPlaced { get; set; }

    Area2 ParentArea => Owner.Parent?.Rect?.Area ?? default;

    Vector2 AnchorSpan => ParentArea.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => ParentArea.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>The anchored position that puts the pivot on a point of the parent's own coordinates.</summary>
    public Vector2 AnchoredPositionAt(Vector2 pointInParent) => pointInParent - AnchorPoint;

    /// <summary>Covers the parent's rectangle exactly.</summary>
    public void Stretch() =>
        (AnchorMin, AnchorMax, ExtraSize, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    internal void Place()
    {
        Vector2 oldSize = SizeAsPlaced;
        SizeAsPlaced = AnchorSpan + ExtraSize;
        Owner.PlaceAt(new Vector3(AnchorPoint + _position, Owner.LocalPosition.Z));

        Area2 area = Area;
        if (area == AreaOfChildren) return;

        AreaOfChildren = area;
        for (int i = 0; i < Owner.Children.Count; i++) Owner.Children[i].Rect?.Place();
        if (oldSize != SizeAsPlaced) Resized?.Invoke();
    }

    internal void FollowObject() => _position = Owner.LocalPosition.XY() - AnchorPoint;

    // The rectangle that the children were last placed in.
    Area2 AreaOfChildren { get; set; }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Place();
    }
}
