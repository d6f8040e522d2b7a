/*
 * Turns the view by the distance a touch has moved since its last event. TouchHandler is heard
 * only while the component is enabled, and moves are ignored until a touch begins.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A plainer touch look than <see cref="InputPlayerLook"/>: one finger, fed by the touch tracker.</summary>
public sealed class CamTouchControl : Component
{
    bool _isStart;
    Vector2 _oldPos;

    public void OnBeginDrag(Vector2 pos)
    {
        Log.Info($"touch                 pos {pos}");
        (_oldPos, _isStart) = (pos, true);
    }

    public void OnDrag(Vector2 pos)
    {
        if (!_isStart) return;
        Player.Instance?.Look(pos - _oldPos);
        // Moved on each time, so positions 100, 104 and 110 give steps of 4 and 6.
        _oldPos = pos;
    }

    public void OnEndDrag(Vector2 pos) => _isStart = false;

    protected override void OnEnable()
    {
        TouchHandler.OnTouchBegin.Listener += OnBeginDrag;
        TouchHandler.OnTouchMove.Listener += OnDrag;
        TouchHandler.OnTouchEnd.Listener += OnEndDrag;
    }

    protected override void OnDisable()
    {
        TouchHandler.OnTouchBegin.Listener -= OnBeginDrag;
        TouchHandler.OnTouchMove.Listener -= OnDrag;
        TouchHandler.OnTouchEnd.Listener -= OnEndDrag;
    }
}
