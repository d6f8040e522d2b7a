namespace ZirkPackage;

/// <summary>The table of calendar timers. None ends until <see cref="InstallTimer"/> has been called.</summary>
public sealed class Timer : UpdatableBehaviour
{
    public static Timer? Instance;
    public static ZirkAction<TimerEntity> OnNewStartTimer, OnCompleteTimer, OnInterCompleteTimer;

    // Replaced, never resized, so that listeners may insert and remove during a walk.
    static TimerEntity[] timerEntities = [];

    static Timer() => Statics.OnReset(() =>
    {
        (Instance, timerEntities) = (null, []);
        OnNewStartTimer = OnCompleteTimer = OnInterCompleteTimer = default;
    });

    public static void InstallTimer() => Instance = Instance.IfAlive() ?? Utility.CreatePersistent<Timer>("[Timer]");

    /// <summary>An id that is already running is left alone or, when stacking up, given one more round.</summary>
    public static void InsertTimer(TimerEntity timer, bool stackUp)
    {
        if (IndexOf(timer.id) is >= 0 and var index)
        {
            if (stackUp && timerEntities[index].loopCount >= 0) timerEntities[index].loopCount++;
            return;
        }
        timer.UpdateRealTime();
        timerEntities = [.. timerEntities, timer];
        OnNewStartTimer.Raise(timer);
    }

    public static void RemoveTimer(int timerID) =>
        timerEntities = Array.FindAll(timerEntities, each => each.id != timerID);

    public static void SkipTimer(int timerId)
    {
        if (IndexOf(timerId) is >= 0 and var index) timerEntities[index].SetSkipFlag(true);
    }

    /// <summary>Announces the timers that are still running, as after a restart.</summary>
    public static void ReplayTimerEntity()
    {
        foreach (ref TimerEntity timer in timerEntities.AsSpan()) timer.UpdateRealTime();
        foreach (TimerEntity timer in timerEntities.Where(each => each.realEndTime > Clock.RealNow))
            OnNewStartTimer.Raise(timer);
    }

    public static TimerEntity GetTimerEntity(int timerId) => Array.Find(timerEntities, each => each.id == timerId);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        for (int i = timerEntities.Length - 1; i >= 0; i = Math.Min(i, timerEntities.Length) - 1)
        {
            if (timerEntities[i].skipFlag || timerEntities[i].realEndTime < currentRealTime) End(ref timerEntities[i]);
        }
    }

    static void End(ref TimerEntity timer)
    {
        TimerEntity ended = timer;
        if (ended.loopCount == 0)
        {
            OnCompleteTimer.Raise(ended);
            RemoveTimer(ended.id);
            return;
        }
        timer.StartNextRound();
        OnInterCompleteTimer.Raise(ended);
    }

    static int IndexOf(int id) => Array.FindIndex(timerEntities, each => each.id == id);
}
