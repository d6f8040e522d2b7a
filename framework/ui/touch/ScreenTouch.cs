namespace ZirkPackage;

/// <summary>Raises a smoothed pan and zoom every frame, also while they are zero, for the map cameras.</summary>
public sealed class ScreenTouch : UpdatableSingletone<ScreenTouch>
{
    public bool _usePinch;
    public bool _usePan;
    public float _pinchScale = 0.002f;
    public float _panScale = 1;
    public float _lerpSpeed = 30;
    public ZirkAction<Vector2> _onPanDelta;

    /// <summary>Positive when the fingers close or the wheel turns towards the player.</summary>
    public ZirkAction<float> _onPinchDelta;

    Vector2 _lerpPan;
    float _lerpZoom;
    bool _isPanStart;

    protected override void DoOnEnable() => (_isPanStart, _lerpZoom) = (false, 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float smoothing = _lerpSpeed * deltaTime;
        if (_usePinch)
        {
            _lerpZoom = Maths.Lerp(_lerpZoom, Pointers.PinchOnScene * _pinchScale, smoothing);
            _onPinchDelta.Raise(_lerpZoom);
        }
        if (_usePan)
        {
            _lerpPan = Maths.Lerp(_lerpPan, MeasurePan() * _panScale, smoothing);
            _onPanDelta.Raise(_lerpPan);
        }
    }

    Vector2 MeasurePan()
    {
        if (Touches.Active is not [var touch]) _isPanStart = false;
        else if (_isPanStart) return touch.Delta;
        else _isPanStart = !Pointers.IsOverUi(touch.Id);
        return Vector2.Zero;
    }
}
