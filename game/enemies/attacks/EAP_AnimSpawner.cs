namespace ZirkPackage.Brasswick;

/// <summary>A spawner that plays "ready" as it winds up and "end" when it is done.</summary>
public sealed class EAP_AnimSpawner : EAP_Spawner
{
    public required Animator _anim;
    public int _animLayerNum;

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
}
