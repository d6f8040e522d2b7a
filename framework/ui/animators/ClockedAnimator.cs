namespace ZirkPackage;

/// <summary>Sets something every frame from the time since it was enabled.</summary>
public abstract class ClockedAnimator : UpdatableBehaviour
{
    public float timeScale = 1;

    /// <summary>Keeps going while the game is paused.</summary>
    public bool isRealtime;

    float _startTime;

    protected float Now => isRealtime ? Clock.RealNow : Clock.Now;

    /// <summary>The clock's value that the animation counts from.</summary>
    protected virtual float StartStamp => Now;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) =>
        Show(Now - _startTime);

    protected override void DoOnEnable()
    {
        _startTime = StartStamp;
        // Otherwise what was left from the last time would show for a frame.
        Show(Now - _startTime);
    }

    /// <summary>The elapsed seconds are not yet scaled.</summary>
    protected abstract void Show(float elapsed);
}
