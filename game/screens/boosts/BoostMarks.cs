namespace ZirkPackage.Brasswick;

/// <summary>A mark that shows while the player has free spins of the reel.</summary>
public sealed class BadgeFreeBoost : Component
{
    public required SceneObject _oMark;

    protected override void OnEnable() => UserData.Instance._freeBoostCount.Listener += Show;

    protected override void OnDisable() => UserData.Instance._freeBoostCount.Listener -= Show;

    void Show(int freeSpins) => _oMark.SetActive(freeSpins > 0);
}

/// <summary>A mark for each kind of boost that had charges when this was enabled.</summary>
public sealed class UIBoostState : Component
{
    /// <summary>Indexed by <see cref="BoostType"/>.</summary>
    public required SceneObject[] _oActiveBoost;

    /// <summary>Says what the marks are; shown while any is.</summary>
    public SceneObject? _oAnyBoost;

    protected override void OnEnable()
    {
        bool isAny = false;
        foreach (var (mark, stock) in _oActiveBoost.Zip(UserData.Instance._boost))
        {
            mark.SetActive(stock.RemainBoost > 0);
            isAny |= stock.RemainBoost > 0;
        }
        _oAnyBoost?.SetActive(isAny);
    }
}
