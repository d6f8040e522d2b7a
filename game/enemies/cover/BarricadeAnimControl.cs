namespace ZirkPackage.Brasswick;

/// <summary>Cover that plays "open" as the player sets off for its stand point, and "close" when he leaves.</summary>
public sealed class BarricadeAnimControl : BarricadeControl
{
    public required Animator _anim;

    bool _isOpenned;

    protected override void Init()
    {
        base.Init();
        _isOpenned = false;
    }

    protected override void OnPlayerHeadsFor(int num, string pointId)
    {
        bool isWanted = pointId == _playerPointId;
        if (isWanted != _isOpenned) _anim.Play(isWanted ? "open" : "close");
        _isOpenned = isWanted;
    }
}
