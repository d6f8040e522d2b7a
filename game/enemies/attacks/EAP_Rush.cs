/*
 * Starts, on the first shot, a routine that waits and then homes in frame by frame until the body
 * is close enough in front of the player. Enabling rearms it for another use, and disabling stops
 * the routine.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The enemy itself flies into the player, hits once and is destroyed.</summary>
public sealed class EAP_Rush : EnemyAttackPart
{
    /// <summary>
    /// While he crouches, Steer aims one metre ahead of the eye, so contact counts from 2 metres in
    /// front of him, not 0.5.
    /// </summary>
    const float ReachStanding = 0.5f, ReachCrouched = 2;

    public required Animator _anim;
    public float _waitForRush = 0.5f;
    /// <summary>Metres a second, and also its turn rate in radians a second.</summary>
    public float _rushSpeed = 10;

    Vector3 _missOffset;
    bool _isRushing;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _anim.Restart();
        _root?._enemyMoveControl?.Enabled = true;
        (_missOffset, _isRushing) = (_attackMissRatio.PickVector3(), false);
    }

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        StopRoutines();
    }

    protected override void Attack()
    {
        base.Attack();
        // Later shots of the same attack still sound and count, but must not start a second
        // routine.
        if (_isRushing) return;
        _isRushing = true;
        _anim.Play(AttackClips.Rush);
        Root._enemyMoveControl?.Enabled = false;
        Run(Rush());
    }

    IEnumerator<Wait> Rush()
    {
        yield return Wait.Seconds(_waitForRush);
        var body = Root.Owner;
        while (true)
        {
            float step = _rushSpeed * Clock.Delta;
            // At speed 10 and a frame of 0.02 seconds: up to 0.2 radians of turn, then 0.2 metres
            // forward.
            Quarry.Steer(body, _missOffset, step);
            body.Position += body.Forward * step;
            if (Quarry.DepthOf(body.Position) < (Quarry.IsCrouched ? ReachCrouched : ReachStanding)) break;
            yield return Wait.Frame;
        }
        if (Quarry.IsCrouched) Quarry.ShowBlockByCover(body.Position);
        Quarry.Rig.GetDamage(_atkPartId, _attackType, ShotDamage, 0);
        Root.DestoryParts(Damage.ByBot);
    }
}
