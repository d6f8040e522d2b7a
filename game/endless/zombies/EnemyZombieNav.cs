namespace ZirkPackage.Brasswick;

/// <summary>
/// Walks to a point just behind the player's barrier, and so runs into it or into whatever stands before it.
/// </summary>
public class EnemyZombieNav : InfinityEnemyRoot
{
    const float MetresBehindBarrier = 1;
    const float SearchRadius = 1, SearchAgainSeconds = 0.1f;
    const int SearchTries = 100;
    const float SlowestShare = 0.1f;
    const float KnockbackReach = 30, KnockbackSpeed = 3;
    /// <summary>How long after the first touch it is put back where it touched.</summary>
    const float SettleSeconds = 0.01f;

    public required Agent _agent;
    public required Body _rigid;
    /// <summary>Enabled while it stands at a barrier, so that the others walk round it.</summary>
    public required Obstacle _obstacle;
    public Range _scaleRange = new(1, 1);

    Vector3 _posOnHitBarrier;

    public override void Init(
        EnemyState state, Vector3 wanderingPos, Range wanderingRange, IEnemyDestroyDetect? trackControl)
    {
        base.Init(state, wanderingPos, wanderingRange, trackControl);
        _agent.speed = state._moveSpeed;
    }

    public void SetDestToFrontBarrier()
    {
        if (InfinityBarrier.main is not { } barrier) return;
        var goal =
            Utility.PickPosOnNavMesh(barrier.GetRandomFrontPoint(-MetresBehindBarrier), SearchRadius, SearchTries);
        if (float.IsFinite(goal.X))
        {
            _agent.Destination = goal;
            return;
        }
        Log.Info("No ground to walk to behind the barrier");
        After(SearchAgainSeconds, SetDestToFrontBarrier);
    }

    public override void SetSlowDebuff(float debuff)
    {
        base.SetSlowDebuff(debuff);
        _agent.speed = GetState()._moveSpeed * Math.Max(SlowestShare, 1 - debuff);
    }

    /// <summary>It stands where it touched, undoing the push of the contact.</summary>
    public override void OnHitBarrier()
    {
        _posOnHitBarrier = Owner.Position;
        Stand(true);
        After(SettleSeconds, ReturnToWhereItTouched);
    }

    public override void OnExitBarrier()
    {
        Stand(false);
        if (Owner.IsActiveInWorld) SetDestToFrontBarrier();
    }

    public override void GetDamage(Damage damage, bool isWeakPoint, Vector3 hitPos)
    {
        if (_obstacle.Enabled) OnExitBarrier();
        base.GetDamage(damage, isWeakPoint, hitPos);
        if (_isLive) OnWounded(damage);
    }

    /// <summary>Only near the player.</summary>
    public override void Knockback(float ratio)
    {
        if (InfinityBarrier.main is not { } barrier) return;
        if (Vector3.Distance(Player.Instance!.Owner.Position, Owner.Position) < KnockbackReach)
            _agent.Velocity = barrier.Owner.Forward * (ratio * KnockbackSpeed);
    }

    /// <summary>After a hit that it survived.</summary>
    protected virtual void OnWounded(in Damage damage) => Knockback(damage._knockback);

    protected override void OnEnable()
    {
        base.OnEnable();
        Stand(false);
        SetDestToFrontBarrier();
        Owner.LocalScale = new Vector3(_scaleRange.PickRandom());
    }

    protected override void OnDisable()
    {
        Stand(false);
        base.OnDisable();
    }

    void ReturnToWhereItTouched() => Owner.Position = _posOnHitBarrier;

    void Stand(bool isStanding)
    {
        _agent.Enabled = !isStanding;
        _obstacle.Enabled = isStanding;
        _rigid.Kinematic = isStanding;
    }
}
