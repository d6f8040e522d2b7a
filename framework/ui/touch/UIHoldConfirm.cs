/*
 * Times a press: OnPointerDown stores the start, OnUpdate turns the elapsed time into a share for
 * the gauges, and Confirm runs when that share reaches 1. A null _startTime means that no hold is
 * running; release, enabling and confirming restore it through ResetGauge.
 */
namespace ZirkPackage;

/// <summary>The plain hold button: a bar fills in game time, and a callback fires once when it is full.</summary>
public sealed class UIHoldConfirm : UpdatableBehaviour, IPressHandler
{
    public Image? _iGauge;

    /// <summary>Its x scale shows the progress.</summary>
    public SceneObject? _aGauge;

    public float _confirmDelay = 0.75f;
    public SceneObject? _confirmEffect;
    [Names(NameKind.Sound)] public string _confirmAudio = "";

    Action? _onConfirm;
    float? _startTime;

    public void Init(Action? callback) => _onConfirm = callback;

    public void OnPointerDown(Pointer pointer) => _startTime = Clock.Now;

    public void OnPointerUp(Pointer pointer) => ResetGauge();

    public void ResetGauge()
    {
        _startTime = null;
        Show(0);
    }

    protected override void DoOnEnable()
    {
        _confirmEffect?.SetActive(false);
        ResetGauge();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_startTime is not float start) return;
        // With a delay of 0.75, 0.3 seconds held gives 0.4.
        float progress = (currentTime - start) / _confirmDelay;
        if (progress < 1) Show(progress);
        else Confirm();
    }

    void Confirm()
    {
        // Clearing the start before the callback keeps a finger that stays down from confirming
        // again.
        ResetGauge();
        _onConfirm?.Invoke();
        // Turned off first, so that an effect still active from the last confirmation is enabled
        // afresh.
        _confirmEffect?.SetActive(false);
        _confirmEffect?.SetActive(true);
        if (_confirmAudio.Length > 0) Audio.PlayOneShot(_confirmAudio);
    }

    void Show(float progress)
    {
        _iGauge?.FillAmount = progress;
        _aGauge?.LocalScale = new Vector3(progress, 1, 1);
    }
}
