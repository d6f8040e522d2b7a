namespace ZirkPackage.Brasswick;

/// <summary>
/// The city behind the stage panel. Its points lie on a ring of 40 stages, with half a lap more before the first so
/// that a trail of earlier stages follows the frontier into each new lap.
/// </summary>
public sealed class InfinityCityMap : Singleton<InfinityCityMap>
{
    public const int StagesPerLap = 40, TrailPoints = 20;

    const int FlightPoints = 5;
    const float FlightSeconds = 0.75f;
    const float LeastPinch = 0.001f;
    const float LinkScale = 0.1f;

    /// <summary>From the narrowest view to the widest.</summary>
    static readonly Range PanFactor = new(0.75f, 2.5f);

    public required Camera _cityCam;
    /// <summary>The view behind the other screens, shown while the map is not.</summary>
    public SceneObject? _backdrop;
    public required Drawable[] _aPos;
    /// <summary>Link i joins points i and i + 1. Left out, they are drawn from <see cref="_linePrefab"/>.</summary>
    public SpriteView[] _aLine = [];
    public required SceneObject _aCamMove, _aPan;
    public float _panSpeed;
    public Range _pinchRange;
    public Vector2 _panMargine;
    public bool _isEnable = true;
    public bool _preventDeactiveOnce;
    public required SpriteView _linePrefab;
    public required SceneObject _aLineParent;
    /// <summary>Metres.</summary>
    public float _lineWidth = 0.01f;

    Tween? _camTween;

    /// <summary>The index of a stage's point.</summary>
    public static int GetStagePos(int stageNum) => stageNum % StagesPerLap + TrailPoints;

    public Vector3 PlaceOf(int stageNum) => _aPos[GetStagePos(stageNum)].Owner.Position;

    public void ActiveCam()
    {
        Show(true);
        int frontier = Lobby.Progress._newChallangeStageNum.Value;
        int last = GetStagePos(frontier), first = last - frontier;
        foreach (var (index, point) in _aPos.Index()) point.Owner.SetActive(index >= first && index <= last);
        foreach (var (index, link) in _aLine.Index()) link.Owner.SetActive(index >= first && index < last);

        _camTween?.Kill();
        _aCamMove.Position = _aPos[last - FlightPoints].Owner.Position;
        _camTween = _aCamMove.MoveTo(PlaceOf(frontier), FlightSeconds);
    }

    public void DeactiveCam()
    {
        if (_preventDeactiveOnce) _preventDeactiveOnce = false;
        else Show(false);
    }

    public void DrawLine()
    {
        _aLineParent.ClearImmediate();
        _aLine = [.. _aPos.Zip(_aPos.Skip(1), (from, to) => Link(from.Owner.Position, to.Owner.Position))];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_aLine.Length == 0) DrawLine();
    }

    protected override void OnEnable()
    {
        if (ScreenTouch.Instance is not { } touch) return;
        _aPan.LocalPosition = Vector3.Zero;
        _cityCam.Owner.SetActive(false);
        touch._onPinchDelta.Listener += OnPinch;
        touch._onPanDelta.Listener += OnPan;
    }

    protected override void OnDisable()
    {
        if (ScreenTouch.Instance is not { } touch) return;
        touch._onPinchDelta.Listener -= OnPinch;
        touch._onPanDelta.Listener -= OnPan;
    }

    void Show(bool isShown)
    {
        _isEnable = isShown;
        _cityCam.Owner.SetActive(isShown);
        _backdrop?.SetActive(!isShown);
    }

    void OnPan(Vector2 delta)
    {
        if (!_isEnable || delta == Vector2.Zero) return;
        var move = delta * _panSpeed * PanFactor.Lerp(_pinchRange.InverseLerp(_cityCam.FieldOfView));
        var now = _aPan.LocalPosition;
        var pan = Vector2.Clamp(new Vector2(now.X, now.Z) - move, -_panMargine, _panMargine);
        _aPan.LocalPosition = new Vector3(pan.X, now.Y, pan.Y);
    }

    void OnPinch(float pinch)
    {
        if (_isEnable && Math.Abs(pinch) >= LeastPinch)
            _cityCam.FieldOfView = _pinchRange.Clamp(_cityCam.FieldOfView + pinch);
    }

    SpriteView Link(Vector3 from, Vector3 to)
    {
        var link = _linePrefab.Owner.Clone((from + to) / 2, Quaternion.Identity, _aLineParent);
        link.LookAt(to);
        link.Turn(new Vector3(-90, 90, 0));
        link.LocalScale = new Vector3(LinkScale);
        var view = link.Require<SpriteView>();
        view.Size = new Vector2(Vector3.Distance(from, to), _lineWidth) / LinkScale;
        return view;
    }
}
