/*
 * A routine that may run joins the running list when it is made and takes its first step there and
 * then; after that ResumeAll moves it on whenever its wait is over. Running out of steps, an
 * exception and an outside call all end in Stop, which takes it off the list and off the owner's
 * count.
 */
namespace Engine;

/// <summary>Work that waits across frames on behalf of a component: see <see cref="Component.Run"/>.</summary>
[RunTime]
public sealed class Routine
{
    static readonly Roster<Routine> Running = new();

    readonly Component _owner;
    readonly IEnumerator<Wait> _steps;
    readonly bool _isDelayedCall;
    Wait _wait;
    float _remaining;
    int _yieldedInFrame;

    static Routine() => Statics.OnReset(Running.Clear);

    internal Routine(Component owner, IEnumerator<Wait> steps, bool isDelayedCall)
    {
        (_owner, _steps, _isDelayedCall) = (owner, steps, isDelayedCall);
        if (owner.IsDestroyed || !(isDelayedCall || owner.Owner.IsActiveInWorld))
        {
            IsDone = true;
            return;
        }

        // Both come before Resume, since the first step may already end the routine, and Stop
        // undoes them.
        Running.Add(this);
        owner.RoutineCount++;
        Resume();
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Running.Remove(this);
        _owner.RoutineCount--;
    }

    internal static void StopAll(Component owner, bool delayedCalls)
    {
        if (owner.RoutineCount == 0) return;
        foreach (Routine routine in Running)
        {
            if (routine._owner == owner && routine._isDelayedCall == delayedCalls) routine.Stop();
        }
    }

    internal static void ResumeAll(RoutinePhase phase)
    {
        foreach (Routine routine in Running)
        {
            // The phase is tested first because HasWaited uses up time.
            if (routine._wait.Phase == phase && routine.HasWaited()) routine.Resume();
        }
    }

    bool HasWaited()
    {
        if (_wait.Phase != RoutinePhase.Frame) return true;
        if (_yieldedInFrame == Clock.Frame) return false;

        // Counted from the frame after the yield: a wait of 0.05 at 0.02 a frame leaves 0.03, 0.01
        // and -0.01, so it ends on the third.
        _remaining -= _wait.InRealTime ? Clock.RealDelta : Clock.Delta;
        return _remaining <= 0;
    }

    void Resume()
    {
        try
        {
            // A false condition leaves the wait in place, to be asked again when its phase next
            // runs.
            if (_wait.Condition?.Invoke() == false) return;
            if (!_steps.MoveNext()) Stop();
            (_wait, _remaining, _yieldedInFrame) = (_steps.Current, _steps.Current.Duration, Clock.Frame);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _owner);
            Stop();
        }
    }
}
