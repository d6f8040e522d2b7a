namespace ZirkPackage;

/// <summary>
/// A button for costly actions: it confirms only after being held until a gauge is full, in real time. A mark then pops
/// up, unless the action reported that it failed.
/// </summary>
public class UIHoldAnimationConfirm : Component, IPressHandler
{
    const float LingerSeconds = 0.1f;
    const float GaugeRise = 75;
    const int Never = -1;

    static int negativeResultFrame = Never;

    static UIHoldAnimationConfirm() => Statics.OnReset(() => negativeResultFrame = Never);

    /// <summary>
    /// The gauge's container. Left out, everything but the action is set up by <see cref="AutoOffset"/>.
    /// </summary>
    public UiGroup? _holdGaugeCanvas;

    public Image? _iGauge;

    /// <summary>The container's scale at rest and while held.</summary>
    public Range _size;

    public Range _alpha;
    public Vector2 _offset;
    public float _clickHoldTime;
    public float _animLength = 0.2f;
    public SceneObject? _oPreview;
    public SceneObject? _oConfirm;
    public float _resultMarkerDisableTime = 1;
    public Signal _onClick = new();
    [Names(NameKind.Sound)] public string _pointDownAudio = "";
    [Names(NameKind.Sound)] public string _clickAudio = "";

    Vector2 _startPos;
    Tween? _seq;
    bool _isPressed;

    UiGroup Container => _holdGaugeCanvas ?? throw new InvalidOperationException($"{this} has no gauge.");

    UiRect ContainerRect => Container.Owner.Require<UiRect>();

    float Fill
    {
        get => _iGauge?.FillAmount ?? 0;
        set => _iGauge?.FillAmount = value;
    }

    /// <summary>For the confirmed action to call when it fails, so that no mark is shown.</summary>
    public static void SetNegativeResult() => negativeResultFrame = Clock.Frame;

    public static bool IsNegativeState() => negativeResultFrame == Clock.Frame;

    /// <summary>
    /// Finds the parts by their usual names and takes the usual timing. The gauge rises to the button's middle.
    /// </summary>
    public void AutoOffset()
    {
        _holdGaugeCanvas = Owner.Child("holdMarker")?.Get<UiGroup>();
        _iGauge = Container.Owner.Child("iGauge")?.Get<Image>();
        _oPreview = Container.Owner.Child("iPreview");
        _oConfirm = Container.Owner.Child("holdClickCheck");
        _offset = new Vector2(Owner.Require<UiRect>().Width / 2 - ContainerRect.AnchoredPosition.X, GaugeRise);
        (_size, _alpha) = (new Range(0.4f, 1), new Range(1, 1));
        (_clickHoldTime, _animLength, _resultMarkerDisableTime) = (0.75f, 0.1f, 1);
        (_pointDownAudio, _clickAudio) = ("holdStart", "click");
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        Play(_pointDownAudio);
        Init();
        var filling = Tween.To(0, 1, _clickHoldTime, fill => Fill = fill).Eased(Ease.Linear);
        Animate(Tween.InOrder(Pose(_startPos + _offset, _alpha.max, _size.max), filling)
            .OnStart(() => _oPreview?.SetActive(false))
            .OnComplete(OnClick));
        _isPressed = true;
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (_isPressed) ReverseAnim(0);
    }

    protected override void OnBuilt()
    {
        if (_holdGaugeCanvas is null) AutoOffset();
    }

    protected override void OnCreate() => _startPos = ContainerRect.AnchoredPosition;

    protected override void OnEnable()
    {
        Container.Owner.SetActive(true);
        Init();
    }

    protected override void OnDisable() => _seq?.Kill();

    static void Play(string sound)
    {
        if (sound.Length > 0) Audio.PlayOneShot(sound);
    }

    void Init()
    {
        _seq?.Kill();
        _isPressed = false;
        _oPreview?.SetActive(true);
        ContainerRect.AnchoredPosition = _startPos;
        Container.Owner.LocalScale = new Vector3(_size.min);
        Fill = 0;
    }

    void OnClick()
    {
        Play(_clickAudio);
        _onClick.Raise();
        ReverseAnim(LingerSeconds);
        if (!IsNegativeState()) ShowMark();
    }

    void ReverseAnim(float delay)
    {
        _isPressed = false;
        var emptying = Tween.To(Fill, 0, _animLength, fill => Fill = fill);
        Animate(Tween.Together(Pose(_startPos, _alpha.min, _size.min), emptying).Delayed(delay).OnComplete(() =>
        {
            _oPreview?.SetActive(true);
            if (!IsRunning) Container.Owner.SetActive(false);
        }));
    }

    Tween Pose(Vector2 position, float alpha, float size) => Tween.Together(
        Container.Owner.MoveAnchoredTo(position, _animLength),
        Container.Owner.ScaleTo(size, _animLength),
        Tween.To(Container.Alpha, alpha, _animLength, value => Container.Alpha = value));

    void Animate(Tween animation)
    {
        _seq?.Kill();
        _seq = animation.InRealTime().OwnedBy(Owner);
    }

    // The mark belongs to the panel, since the action often closes the button's own menu.
    void ShowMark()
    {
        if (_oConfirm is null || MenuManager.Instance is not { } menus) return;
        var mark = _oConfirm.Clone(menus.mainMenuPanel.Owner);
        (mark.Position, mark.LocalScale) = (Container.Owner.Position, Vector3.One);
        mark.SetActive(true);
        Tween.Wait(_resultMarkerDisableTime).InRealTime().OwnedBy(mark).OnComplete(mark.Destroy);
    }
}
