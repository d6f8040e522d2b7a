namespace ZirkPackage.Brasswick;

/// <summary>Marches straight ahead, whatever is in the way and however cold it gets.</summary>
public sealed class EnemyZombie : InfinityEnemyRoot
{
    public required Body _rigid;

    /// <summary>Along its forward; negative while it is knocked back.</summary>
    float _lerpSpeed;

    public override void GetDamage(Damage damage, bool isWeakPoint, Vector3 hitPos)
    {
        base.GetDamage(damage, isWeakPoint, hitPos);
        Knockback(damage._knockback);
    }

    public override void Knockback(float ratio) => _lerpSpeed = -GetState()._moveSpeed * ratio;

    public void GrabRigid() => _rigid = Owner.Require<Body>();

    protected override void OnEnable()
    {
        base.OnEnable();
        _lerpSpeed = 0;
    }

    protected override void OnFrame()
    {
        if (_state is null) return;
        _lerpSpeed = Maths.Lerp(_lerpSpeed, _state._moveSpeed, Clock.Delta);
        _rigid.Velocity = Owner.Forward * _lerpSpeed;
    }
}
