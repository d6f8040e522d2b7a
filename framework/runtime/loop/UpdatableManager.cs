namespace ZirkPackage;

/// <summary>
/// Hands the engine's three steps to every <see cref="UpdatableBehaviour"/>, in the order they joined.
/// </summary>
public sealed class UpdatableManager : Component
{
    /// <summary>The engine's time scale at the start of this frame.</summary>
    public static float timeScale = 1;

    static bool isQuit;
    static UpdatableManager? _Instance;

    // Walked live and by index: a newcomer runs in the same walk, and when an entry leaves, the next one misses a turn.
    readonly List<UpdatableBehaviour> updateList = [], fixedUpdateObjList = [], lateUpdateObjList = [];

    static UpdatableManager() => Statics.OnReset(() => (timeScale, isQuit, _Instance) = (1, false, null));

    /// <summary>Null once the program is quitting.</summary>
    public static UpdatableManager? Instance
    {
        get
        {
            if (!isQuit) OnLoad();
            return _Instance;
        }
    }

    public static void OnLoad()
    {
        if (!_Instance.IsAlive()) _Instance = Utility.CreatePersistent<UpdatableManager>("[UpdatableManager]");
    }

    public void RegisterObject(UpdatableBehaviour obj)
    {
        if (obj.onUpdate) AddOnce(updateList, obj);
        if (obj.onFixedUpdate) AddOnce(fixedUpdateObjList, obj);
        if (obj.onLateUpdate) AddOnce(lateUpdateObjList, obj);
    }

    public void DeregisterObject(UpdatableBehaviour obj)
    {
        if (obj.onUpdate) updateList.Remove(obj);
        if (obj.onFixedUpdate) fixedUpdateObjList.Remove(obj);
        if (obj.onLateUpdate) lateUpdateObjList.Remove(obj);
    }

    protected override void OnFrame()
    {
        timeScale = Clock.Scale;
        for (int i = 0; i < updateList.Count; i++)
            updateList[i].OnUpdate(Clock.Delta, Clock.SmoothDelta, Clock.Now, Clock.RealNow);
    }

    protected override void OnPhysicsStep()
    {
        float interval = Clock.PhysicsInterval, realInterval = interval * Clock.RealDelta / Clock.Delta;
        for (int i = 0; i < fixedUpdateObjList.Count; i++)
            fixedUpdateObjList[i].OnFixedUpdate(interval, Clock.Now, realInterval, Clock.RealNow);
    }

    protected override void OnLateFrame()
    {
        for (int i = 0; i < lateUpdateObjList.Count; i++)
            lateUpdateObjList[i].OnLateUpdate(Clock.Delta, Clock.SmoothDelta, Clock.Now, Clock.RealNow);
    }

    protected override void OnDisable() => (isQuit, _Instance) = (true, null);

    static void AddOnce(List<UpdatableBehaviour> list, UpdatableBehaviour obj)
    {
        if (!list.Contains(obj)) list.Add(obj);
    }
}
