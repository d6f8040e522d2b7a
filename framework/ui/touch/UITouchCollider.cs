namespace ZirkPackage;

/// <summary>
/// A button on a collider that reads raw touches, so it stays held while other fingers do other things. A touch is
/// tested once, when first seen: one that slides onto the button does not press it.
/// </summary>
public sealed class UITouchCollider : UpdatableBehaviour
{
    public LayerMask _mask;
    public ZirkAction _onPointDown;
    public ZirkAction _onPointUp;

    readonly List<int> _idList = [];
    int? _touchId;

    protected override void DoOnEnable()
    {
        _idList.Clear();
        _touchId = null;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_touchId is int owned && HasEnded(owned))
        {
            _touchId = null;
            _onPointUp.Raise();
        }
        _idList.RemoveAll(HasEnded);
        foreach (var touch in Touches.Active)
            if (!touch.IsOver && !_idList.Contains(touch.Id)) OnTouchDown(touch);
    }

    static bool HasEnded(int id) => Touches.Find(id) is not { IsOver: false };

    void OnTouchDown(Touch touch)
    {
        _idList.Add(touch.Id);
        if (_touchId is not null || MarkerUICamera.cam is not { } camera) return;
        if (!Probe.Ray(camera.ScreenRay(touch.Position), float.MaxValue, _mask, out var hit)) return;
        if (hit.Collider.Owner != Owner) return;
        _touchId = touch.Id;
        _onPointDown.Raise();
    }
}
