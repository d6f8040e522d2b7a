namespace ZirkPackage.Brasswick;

/// <summary>Shoots at the player, and plays "ready" as it winds up and "end" when it is done.</summary>
public sealed class EAP_Animator : ShootingAttack
{
    public required Animator _anim;
    public int _animLayerNum;
    /// <summary>The muzzles fire in turn, not at random.</summary>
    public bool _aFireRing;

    int _recentFireIndex;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _anim.Restart();
        _recentFireIndex = 0;
    }

    protected override void ReadyAttack()
    {
        base.ReadyAttack();
        _anim.Play(AttackClips.Ready, _animLayerNum);
    }

    protected override void EndAttack()
    {
        base.EndAttack();
        _anim.Play(AttackClips.End, _animLayerNum);
    }

    protected override int PickMuzzle() => _aFireRing ? ++_recentFireIndex % _aFires.Length : base.PickMuzzle();

    protected override void ShowFlash(SceneObject muzzle) =>
        BattleEffects.Show(BattleEffects.IndexOf(_oFireFx?.Name), _oFireFx, muzzle);
}
