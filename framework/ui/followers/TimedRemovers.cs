namespace ZirkPackage;

/// <summary>Ends its object once, some time after it was armed.</summary>
public abstract class TimedRemover : UpdatableBehaviour
{
    public bool isRealTime;

    float _endTime = float.PositiveInfinity;

    protected abstract float Delay { get; }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_endTime >= (isRealTime ? currentRealTime : currentTime)) return;
        _endTime = float.PositiveInfinity;
        Expire();
    }

    protected override void DoOnEnable() => Arm();

    protected void Arm() => _endTime = (isRealTime ? Clock.RealNow : Clock.Now) + Delay;

    protected abstract void Expire();
}

/// <summary>Closes the menu on its object, counting from each opening.</summary>
public sealed class TimeToCloseUpdatable : TimedRemover, IMenuEventHandler
{
    public float destroyTime;

    protected override float Delay => destroyTime;

    public void OnMenuOpening() => Arm();

    protected override void Expire() => MenuManager.Instance.CloseMenu(Owner.Name);
}

/// <summary>Returns its object to a pool, or deactivates it when there is no such pool.</summary>
public sealed class TimeToDespawnUpdatable : TimedRemover
{
    public required string poolName;

    /// <summary>Also puts it back under the pool's own object.</summary>
    public bool despawnToPool;

    public float destroyTime;

    protected override float Delay => destroyTime;

    protected override void Expire()
    {
        if (despawnToPool) Utility.DespawnToPool(poolName, Owner, true);
        else Utility.Despawn(poolName, Owner, true);
    }
}

public sealed class TimeToDestroyUpdatable : TimedRemover
{
    public float destroyTime;

    protected override float Delay => destroyTime;

    protected override void Expire() => Owner.Destroy();
}

public sealed class TimeToDisableUpdatable : TimedRemover
{
    public float disableTime;

    protected override float Delay => disableTime;

    protected override void Expire() => Owner.SetActive(false);
}
