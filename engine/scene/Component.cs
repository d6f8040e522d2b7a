namespace Engine;

/// <summary>
/// Behaviour or data on a <see cref="SceneObject"/>. Its public fields are filled by content. An exception in a life
/// step is logged, and the game goes on.
/// </summary>
public abstract class Component : IDestructible
{
    bool _isCreated;
    bool _isStarted;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch, apart from its object's.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_isCreated) FollowSwitches();
        }
    } = true;

    /// <summary>True from just before <see cref="OnEnable"/> to just before <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal int RoutineCount { get; set; }

    /// <summary>Left out of its frame steps until it is woken; see <see cref="World.Rest"/>.</summary>
    internal bool IsResting { get; set; }

    /// <summary>The steps that its type overrides, kept from when it first joined the world's rosters.</summary>
    internal LifeSteps? TypeSteps { get; set; }

    /// <summary>
    /// Leaves a running component out of its frame steps, while they have nothing to do, until it is woken. It keeps its
    /// place among the others, so it is stepped in the same order as ever once it is awake.
    /// </summary>
    protected void Rest() => World.Rest(this);

    /// <summary>Brings a resting component back into its frame steps, from the next that reaches its place.</summary>
    protected void Wake() => World.Wake(this);

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated.</summary>
    public Routine Run(IEnumerator<Wait> steps) => new(this, steps, isDelayedCall: false);

    /// <summary>Calls after a time of the game, even if the object has been deactivated meanwhile.</summary>
    public Routine After(float seconds, Action call) => new(this, CallAfter(seconds, call), isDelayedCall: true);

    public void StopRoutines() => Routine.StopAll(this, delayedCalls: false);

    public void CancelDelayedCalls() => Routine.StopAll(this, delayedCalls: true);

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Remove() => World.AtFrameEnd(() =>
    {
        Enabled = false;
        End();
        Owner.Forget(this);
    });

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>
    /// On a template, once the loader has filled and laid out all of it. Copies inherit what it authors.
    /// </summary>
    protected internal virtual void OnBuilt() { }

    /// <summary>
    /// On a copy that a pool makes ahead of need, such as while a stage loads: what its first enabling would make.
    /// </summary>
    protected internal virtual void OnMadeAhead() { }

    /// <summary>Once, when the object is first active, whether or not this component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame step, tween and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void CreateIfActive()
    {
        if (_isCreated || IsDestroyed || !Owner.IsActiveInWorld) return;
        _isCreated = true;
        Take(LifeSteps.Create);
    }

    /// <summary>Runs the enable or disable step if it is due. Safe to call from within either.</summary>
    internal void FollowSwitches()
    {
        if (!Owner.IsActiveInWorld) StopRoutines();

        bool shouldRun = _isCreated && Enabled && Owner.IsActiveInWorld && !IsDestroyed;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) World.Join(this, mustStart: !_isStarted);
        else World.Leave(this);
        Take(shouldRun ? LifeSteps.Enable : LifeSteps.Disable);
    }

    internal void Start()
    {
        _isStarted = true;
        Take(LifeSteps.Start);
    }

    internal void End()
    {
        if (IsDestroyed) return;
        if (_isCreated) Take(LifeSteps.Destroy);
        IsDestroyed = true;
        StopRoutines();
        CancelDelayedCalls();
    }

    internal void Take(LifeSteps step)
    {
        try
        {
            switch (step)
            {
                case LifeSteps.Create: OnCreate(); break;
                case LifeSteps.Enable: OnEnable(); break;
                case LifeSteps.Start: OnStart(); break;
                case LifeSteps.PhysicsStep: OnPhysicsStep(); break;
                case LifeSteps.Frame: OnFrame(); break;
                case LifeSteps.LateFrame: OnLateFrame(); break;
                case LifeSteps.Disable: OnDisable(); break;
                case LifeSteps.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    static IEnumerator<Wait> CallAfter(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }
}
