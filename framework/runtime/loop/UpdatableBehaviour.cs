namespace ZirkPackage;

/// <summary>A component that <see cref="UpdatableManager"/> steps while it is enabled and not paused.</summary>
public abstract class UpdatableBehaviour : Component
{
    /// <summary>Which steps it takes. Set by content or a constructor, and never changed afterwards.</summary>
    public bool onUpdate = true, onFixedUpdate, onLateUpdate;

    /// <summary>Game seconds spent paused since it was last enabled.</summary>
    protected float _pauseTime;

    float _lastPauseTime;

    public bool IsPaused { get; private set; }

    public virtual void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public virtual void OnFixedUpdate(
        float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime)
    { }

    public virtual void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    { }

    public virtual void Pause()
    {
        (IsPaused, _lastPauseTime) = (true, Clock.Now);
        UpdatableManager.Instance?.DeregisterObject(this);
    }

    /// <summary>Only for an enabled component: a disabled one would be stepped too.</summary>
    public virtual void Resume()
    {
        IsPaused = false;
        _pauseTime = _lastPauseTime == 0 ? 0 : _pauseTime + Clock.Now - _lastPauseTime;
        UpdatableManager.Instance?.RegisterObject(this);
    }

    public virtual void ChangeSpeed(float multiplier) { }

    public virtual void ShiftStartTime(float shiftTime) { }

    protected virtual void DoOnEnable() { }

    protected virtual void DoOnDisable() { }

    protected sealed override void OnEnable()
    {
        if (!IsPaused)
        {
            _pauseTime = _lastPauseTime = 0;
            UpdatableManager.Instance?.RegisterObject(this);
        }
        DoOnEnable();
    }

    protected sealed override void OnDisable()
    {
        _pauseTime = _lastPauseTime = 0;
        UpdatableManager.Instance?.DeregisterObject(this);
        DoOnDisable();
    }
}
