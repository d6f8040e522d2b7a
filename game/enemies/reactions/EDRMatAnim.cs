namespace ZirkPackage.Brasswick;

/// <summary>Blinks, and flinches with one of several clips.</summary>
public sealed class EDRMatAnim : EDRMat
{
    public required Animator _dmgAnim;
    public required string[] _animNames;
    public int _animLayer;
    /// <summary>There is no flinch while this enemy plays a scripted moment.</summary>
    public EnemyRoot? _preventAnimInEventMode;

    public override void StartReact()
    {
        base.StartReact();
        if (_preventAnimInEventMode is not { _isInEventMode: true })
            _dmgAnim.Play(_animNames[_animNames.Length.PickRand()], _animLayer);
    }
}
