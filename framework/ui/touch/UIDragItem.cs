namespace ZirkPackage;

public enum DragAxis { X, Y, ALL }

/// <summary>
/// A list entry that tells three gestures apart: a tap on it, a scroll of its list, and being dragged out.
/// </summary>
public class UIDragItem : Component, IPressHandler, IDragHandler
{
    /// <summary>
    /// What follows the pointer: anchored at the canvas's bottom left, inactive, and taking no touches.
    /// </summary>
    public required SceneObject _dragItem;

    public DragAxis _dragAxis;
    public ScrollView? _scrollRect;

    Vector2 _startPos;
    Vector2 _pointDownPos;

    public bool _isStartDrag { get; private set; }

    protected IDragItemInfo? _info { get; private set; }

    public virtual void OnPointerDown(Pointer pointer) => _pointDownPos = UiCanvas.FromScreen(pointer.Position);

    public virtual void OnPointerUp(Pointer pointer)
    {
        float travel = Vector2.Distance(UiCanvas.FromScreen(pointer.Position), _pointDownPos);
        if (travel / UiCanvas.PixelsPerUnit < PrefZirkPackage.Instance.preventDragClickRange)
            Owner.Get<IReceiveEvent>()?.OnButtonClick();
    }

    public virtual void OnBeginDrag(Pointer pointer)
    {
        _startPos = UiCanvas.FromScreen(pointer.Position);
        _scrollRect?.OnBeginDrag(pointer);
    }

    public virtual void OnDrag(Pointer pointer)
    {
        var position = UiCanvas.FromScreen(pointer.Position);
        if (!_isStartDrag && !(CanLift && IsFarEnough(position - _startPos)))
        {
            _scrollRect?.OnDrag(pointer);
            return;
        }

        _dragItem.Require<UiRect>().AnchoredPosition = position;
        if (_isStartDrag) return;
        _isStartDrag = true;
        _dragItem.SetActive(true);
        DoOnDragBegin();
        _scrollRect?.OnEndDrag(pointer);
    }

    public virtual void OnEndDrag(Pointer pointer)
    {
        PutDown();
        _scrollRect?.OnEndDrag(pointer);
    }

    protected override void OnEnable() => _info = Owner.Get<IDragItemInfo>();

    // No end of the drag would come, and a visual left showing keeps every other entry from being lifted.
    protected override void OnDisable() => PutDown();

    protected virtual bool IsDragable() => true;

    /// <summary>Where a derived entry fills the visual, which has just been shown.</summary>
    protected virtual void DoOnDragBegin() { }

    bool CanLift => IsDragable() && !string.IsNullOrEmpty(_info?.GetItemId()) && !_dragItem.IsActive;

    bool IsFarEnough(Vector2 travel)
    {
        var range = PrefZirkPackage.Instance._dragRange;
        return (_dragAxis != DragAxis.Y && Math.Abs(travel.X) > range.X)
            || (_dragAxis != DragAxis.X && Math.Abs(travel.Y) > range.Y);
    }

    void PutDown()
    {
        if (!_isStartDrag) return;
        _isStartDrag = false;
        _dragItem.SetActive(false);
    }
}
