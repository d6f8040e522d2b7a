namespace ZirkPackage;

/// <summary>Stops game time. Pauses nest: time runs again when the last one is released.</summary>
public static class PauseGame
{
    public static int pauseDepth;
    public static float timeScaleStored = 1;
    public static ZirkAction<bool> OnGamePause;

    static PauseGame() => Statics.OnReset(() => (pauseDepth, timeScaleStored, OnGamePause) = (0, 1, default));

    public static void Pause()
    {
        if (pauseDepth == 0)
        {
            OnGamePause.Raise(true);
            timeScaleStored = Clock.Scale;
        }
        SetScale(managed: 0, unmanaged: 0);
        pauseDepth++;
    }

    public static void Resume()
    {
        if (pauseDepth == 0 || --pauseDepth > 0) return;
        SetScale(managed: 1, unmanaged: timeScaleStored);
        OnGamePause.Raise(false);
    }

    public static void ForceResume()
    {
        pauseDepth = 0;
        // The stored scale may be a slow motion, or a pause, of a scene that is long gone.
        SetScale(managed: 1, unmanaged: 1);
    }

    public static int GetPauseDepth() => pauseDepth;

    static void SetScale(float managed, float unmanaged)
    {
        if (TimeScaleManager.InstanceDirect is { } manager) manager._defaultTimeScale = managed;
        else Clock.Scale = unmanaged;
    }
}
