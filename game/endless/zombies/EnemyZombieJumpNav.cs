namespace ZirkPackage.Brasswick;

/// <summary>Hops as it goes, and tells its animator how far from the ground it is.</summary>
public sealed class EnemyZombieJumpNav : EnemyZombieNav
{
    public required SceneObject _aMove;
    public required Animator _animator;
    /// <summary>Height over seconds. Its wrap decides whether the hop repeats.</summary>
    public required Curve _jumpCurve;

    float _jumpStartTime, _oldHeight;

    protected override void OnEnable()
    {
        base.OnEnable();
        (_jumpStartTime, _oldHeight) = (Clock.Now, _aMove.Position.Y);
    }

    protected override void OnFrame()
    {
        float hop = _jumpCurve.Evaluate(Clock.Now - _jumpStartTime);
        _aMove.LocalPosition = _aMove.LocalPosition with { Y = hop };
        float rise = _aMove.Position.Y - _oldHeight;
        _oldHeight = _aMove.Position.Y;
        if (Clock.Delta > 0) _animator.SetFloat("vSpeed", Math.Abs(rise / Clock.Delta) + hop);
    }
}
