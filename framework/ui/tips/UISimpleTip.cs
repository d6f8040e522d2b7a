namespace ZirkPackage;

/// <summary>
/// A hint bubble that shows each time its screen opens, until it has once been there long enough to be read.
/// </summary>
public class UISimpleTip : Component
{
    const float FadeInSeconds = 0.1f;
    const float SeenAfterSeconds = 1;

    /// <summary>The bubble. A button on it hides it early.</summary>
    public required SceneObject _anchor;

    public float _showDelay = 0.1f, _showTime = 5, _fadeOutDuration = 1;

    /// <summary>The flag of a tip that must have been seen first.</summary>
    public string _prevFlag = "";

    /// <summary>The flag that records this tip as seen; without one it always shows.</summary>
    public string _checkFlag = "";

    Tween? _tween;
    bool _isActive, _hasTimedOut;
    float _openTime;

    UiGroup Group => _anchor.GetOrAdd<UiGroup>();

    public virtual bool IsOpenState() =>
        (_checkFlag == "" || Flag.Instance.GetFlag(_checkFlag) <= 0)
        && (_prevFlag == "" || Flag.Instance.GetFlag(_prevFlag) > 0);

    public void OnButtonSelect()
    {
        if (_hasTimedOut) return;
        StopRoutines();
        Hide();
    }

    public void Hide() => Fade(shown: false, _fadeOutDuration).OnComplete(() => _anchor.SetActive(false));

    protected override void OnCreate() => _anchor.Get<Button>()?.Click.Add(OnButtonSelect);

    protected override void OnEnable()
    {
        _openTime = Clock.RealNow;
        _isActive = IsOpenState();
        _anchor.SetActive(_isActive);
        if (!_isActive) return;

        Group.Alpha = 0;
        Fade(shown: true, FadeInSeconds).Delayed(_showDelay);
        Run(WaitAndHide());
    }

    protected override void OnDisable()
    {
        if (_isActive && Clock.RealNow - _openTime > SeenAfterSeconds && !string.IsNullOrWhiteSpace(_checkFlag))
            Flag.Instance.SetFlag(_checkFlag, 1);
        StopRoutines();
    }

    Tween Fade(bool shown, float seconds)
    {
        UiGroup group = Group;
        group.Interactable = group.TakesTouches = shown;
        _tween?.Kill();
        _tween = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, shown ? 1 : 0, seconds);
        return _tween.InRealTime().OwnedBy(_anchor);
    }

    IEnumerator<Wait> WaitAndHide()
    {
        _hasTimedOut = false;
        yield return Wait.RealSeconds(_showTime);
        _hasTimedOut = true;
        Hide();
    }
}
