namespace ZirkPackage;

/// <summary>One wish to slow the game down, in force while it is enabled. Its own changes run in real time.</summary>
public sealed class TimeScaleBehaviour : Component
{
    public float _timeScale = 1;

    Tween? _tween;

    /// <summary>A slow moment on an object of its own, which goes when the moment is over.</summary>
    public static void InstanceScaleMoment(float timeScale, float fadeInTime, float duration, float fadeOutTime) =>
        new SceneObject("timeScale").Add<TimeScaleBehaviour>()
            .ScaleMoment(timeScale, fadeInTime, duration, fadeOutTime, completeAndDestroy: true);

    public void SetTimeScale(float time, float duration)
    {
        _tween?.Kill();
        if (duration == 0) _timeScale = time;
        else _tween = FadeTo(time, duration).InRealTime();
    }

    public void ScaleMoment(
        float timeScale, float fadeInTime, float duration, float fadeOutTime, bool completeAndDestroy)
    {
        _tween?.Kill();
        _tween = Tween.InOrder(FadeTo(timeScale, fadeInTime), Tween.Wait(duration), FadeTo(1, fadeOutTime))
            .InRealTime()
            .OnComplete(completeAndDestroy ? Owner.Destroy : null);
    }

    protected override void OnEnable()
    {
        _tween?.Kill();
        TimeScaleManager.Instance.Register(this);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        TimeScaleManager.InstanceDirect?.Deregister(this);
    }

    Tween FadeTo(float scale, float seconds) => Tween.To(() => _timeScale, value => _timeScale = value, scale, seconds);
}
