namespace Engine.Motion;

/// <summary>
/// A change spread over time. It plays from the moment it is made, reads its start values on its first step,
/// and runs on game time unless told otherwise.
/// </summary>
/// <example><c>Tween.InOrder(door.MoveTo(open, 1), Tween.Wait(2), door.MoveTo(shut, 1)).OnComplete(Lock);</c></example>
[RunTime]
public abstract partial class Tween
{
    const Ease DefaultEase = Ease.OutQuad;

    static readonly Roster<Tween> Playing = new();

    readonly float _seconds;
    Ease _ease;
    float _delay, _elapsed;
    bool _realTime, _loops, _paused, _started, _finished, _ended;
    SceneObject? _owner;
    Tween? _group;
    Action? _onStart, _onUpdate, _onComplete;

    static Tween() => Statics.OnReset(Playing.Clear);

    private protected Tween(float seconds, Ease ease)
    {
        _seconds = MathF.Max(seconds, 0);
        _ease = ease;
        Playing.Add(this);
    }

    /// <summary>Seconds from the first step to the last, with the delay.</summary>
    public float Duration => _delay + _seconds;

    /// <summary>Not completed, killed or paused.</summary>
    public bool IsPlaying => !_paused && !IsOver;

    bool IsOver => _ended || (_owner is not null && !_owner.IsAlive()) || _group is { IsOver: true };

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Keeps going through pauses and slow motion. A member of a group follows the group's clock.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Starts over without end; the delay is waited once. To loop members, loop their group.</summary>
    public Tween Looped()
    {
        _loops = true;
        return this;
    }

    /// <summary>Dies, with any group it is in, when the object is destroyed. Deactivating does not stop it.</summary>
    public Tween OwnedBy(SceneObject owner)
    {
        _owner = owner;
        return this;
    }

    public Tween OnStart(Action? action)
    {
        _onStart += action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Stops for good where it is, and calls nothing.</summary>
    public void Kill()
    {
        _ended = true;
        Playing.Remove(this);
    }

    internal static void StepAll()
    {
        foreach (Tween tween in Playing)
        {
            try
            {
                tween.Step();
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Exception(error);
            }
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the eased share of the way, which may leave 0..1.</summary>
    private protected abstract void Show(float progress);

    private protected virtual void Rewind() => _finished = false;

    void Step()
    {
        if (IsOver) Kill();
        if (_ended || _paused || _group is not null) return;

        _elapsed += _realTime ? Clock.RealDelta : Clock.Delta;
        if (_loops && _seconds > 0 && _elapsed >= Duration)
        {
            ShowAt(Duration);
            Rewind();
            _elapsed = _delay + (_elapsed - _delay) % _seconds;
        }
        ShowAt(_elapsed);
    }

    void ShowAt(float time)
    {
        bool atEnd = time >= Duration;
        if (time < _delay || (_finished && atEnd) || IsOver) return;
        if (!_started)
        {
            _started = true;
            _onStart?.Invoke();
            if (IsOver) return;
            Begin();
        }

        Show(atEnd ? 1 : _ease.At((time - _delay) / _seconds));
        if (!IsOver) _onUpdate?.Invoke();
        if (atEnd && !IsOver) Finish();
    }

    void Finish()
    {
        _finished = true;
        if (_loops) return;
        if (_group is null) Kill();
        _onComplete?.Invoke();
    }
}
