namespace ZirkPackage.Brasswick;

/// <summary>The stage map's camera rig: an anchor that is looked at, a pan offset from it, and a distance.</summary>
public sealed class CamInMain : Singleton<CamInMain>
{
    const float ClosePanSpeed = 0.75f, WidePanSpeed = 2.5f;
    const float SmallestPinch = 0.001f;

    public required SceneObject _aCamPosXY, _aPan;

    /// <summary>Its local z is the distance, which is negative.</summary>
    public required SceneObject _aCamDist;
    public required Camera _cam;

    /// <summary>Of the field of view.</summary>
    public Range _pinchRange;

    /// <summary>How far the pan reaches along x and along z.</summary>
    public Vector2 _panMargine;

    /// <summary>Whether the player may pan and zoom.</summary>
    [RunTime] public bool _isEnable;

    Tween? _move;

    /// <summary>A time of 0 jumps.</summary>
    public void SetCamPos(Vector3 pos, float dist, float time)
    {
        _move?.Kill();
        if (time == 0) (_aCamPosXY.Position, _aCamDist.LocalPosition) = (pos, Vector3.UnitZ * dist);
        else Play(_aCamPosXY.MoveTo(pos, time).Eased(Ease.OutSine), dist, time);
    }

    public void SetCamPointPath(List<Vector3> path, float distFrom, float distTo, float time)
    {
        if (path.Count == 0) return;
        SetPanPinchReset(pan: true, pinch: false);
        SetCamPos(path[0], distFrom, 0);

        int legs = path.Count - 1;
        Play(Tween.InOrder([.. Enumerable.Range(1, legs).Select(Leg)]), distTo, time);

        Tween Leg(int end) => _aCamPosXY.MoveTo(path[end], time / legs)
            .Eased(end == 1 ? Ease.OutSine : end == legs ? Ease.InSine : Ease.Linear)
            .OnComplete(end < legs ? CamMoveBetweePathAction : null);
    }

    public void SetPanPinchReset(bool pan, bool pinch)
    {
        if (pan) _aPan.LocalPosition = Vector3.Zero;
        if (pinch) _cam.FieldOfView = _pinchRange.Avg;
    }

    public void OnPanDelta(Vector2 pan)
    {
        if (!_isEnable || pan == Vector2.Zero) return;
        float speed = Maths.Lerp(ClosePanSpeed, WidePanSpeed, _pinchRange.InverseLerp(_cam.FieldOfView));
        var offset = _aPan.LocalPosition;
        var moved = Vector2.Clamp(new Vector2(offset.X, offset.Z) - pan * speed, -_panMargine, _panMargine);
        _aPan.LocalPosition = offset with { X = moved.X, Z = moved.Y };
    }

    public void OnPinchDelta(float pinch)
    {
        if (_isEnable && Math.Abs(pinch) >= SmallestPinch)
            _cam.FieldOfView = _pinchRange.Clamp(_cam.FieldOfView + pinch);
    }

    /// <summary>Passing a point on the way to a battle takes a turn.</summary>
    public void CamMoveBetweePathAction() => GameControl.IncreaseTurnCountInPathMove();

    protected override void OnEnable()
    {
        if (ScreenTouch.Instance is not { } gestures) return;
        _move?.Kill();
        gestures._onPinchDelta.Listener += OnPinchDelta;
        gestures._onPanDelta.Listener += OnPanDelta;
    }

    protected override void OnDisable()
    {
        if (ScreenTouch.Instance is not { } gestures) return;
        gestures._onPinchDelta.Listener -= OnPinchDelta;
        gestures._onPanDelta.Listener -= OnPanDelta;
    }

    void Play(Tween travel, float dist, float time) =>
        _move = Tween.Together(travel, _aCamDist.MoveLocalTo(Vector3.UnitZ * dist, time).Eased(Ease.OutSine))
            .OwnedBy(Owner);
}
