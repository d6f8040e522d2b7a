/*
 * Lets one gesture both scroll a list and carry an entry out of it, by passing each drag event on
 * to the scroll view as well. Once the pointer has moved far enough, the marker appears and
 * draggedIndex names the entry. The drop target sets that index to -1 when it accepts, which
 * OnEndDrag reads as success, so the drop has to be handled before the drag ends.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A trial of dragging out of a list, which tells its drop target of the entry by a shared index.</summary>
public sealed class UITestScrollDrag : Component, IDragHandler
{
    public static int draggedIndex;

    static UITestScrollDrag() => Statics.OnReset(() => draggedIndex = 0);

    public int _index;
    public required ScrollView _scroll;
    public required SceneObject _dragTarget;
    public Vector2 _dragStartRange;

    Vector2 _startPos;
    bool _isStartDrag;

    public void OnBeginDrag(Pointer pointer)
    {
        _startPos = pointer.Position;
        _scroll.OnBeginDrag(pointer);
        _dragTarget.Position = Owner.Position;
    }

    public void OnDrag(Pointer pointer)
    {
        // Passing the range on either axis is enough: with a range of (50, 1000), a sideways move
        // of 60 starts it.
        if (!_isStartDrag && Vector2.GreaterThanAny(Vector2.Abs(pointer.Position - _startPos), _dragStartRange))
        {
            (_isStartDrag, draggedIndex) = (true, _index);
            _dragTarget.SetActive(true);
        }
        _dragTarget.Require<UiRect>().AnchoredPosition += pointer.Delta / UiCanvas.PixelsPerUnit;
        _scroll.OnDrag(pointer);
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (_isStartDrag)
        {
            _isStartDrag = false;
            _dragTarget.SetActive(false);
            if (draggedIndex < 0) Log.Info("dropped!");
        }
        _scroll.OnEndDrag(pointer);
    }
}
