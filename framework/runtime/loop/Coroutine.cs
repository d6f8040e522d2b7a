/*
 * Runs routines on one persistent component and keeps each beside its running handle, so that a
 * caller can stop it by the enumerator it passed in.
 */
namespace ZirkPackage;

/// <summary>Hosts routines that must outlive the scene that started them.</summary>
public sealed class Coroutine : Component
{
    static Coroutine? _instance;

    readonly List<(IEnumerator<Wait> Steps, Routine Running)> _started = [];

    static Coroutine() => Statics.OnReset(() => _instance = null);

    public static Coroutine Instance =>
        _instance = _instance.IfAlive() ?? Utility.CreatePersistent<Coroutine>("[Coroutine]");

    public void StartExtraCoroutine(IEnumerator<Wait> routine)
    {
        _started.RemoveAll(each => each.Running.IsDone);
        _started.Add((routine, Run(routine)));
    }

    /// <summary>
    /// An unknown routine finds the default tuple, whose Running is null, so nothing is stopped.
    /// </summary>
    public void StopExtraCoroutine(IEnumerator<Wait> routine) =>
        _started.Find(each => each.Steps == routine).Running?.Stop();
}
