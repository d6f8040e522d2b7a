namespace ZirkPackage.Brasswick;

/// <summary>A card slot of a gun or a gunner. One without a panel only shows its card, and takes no touches.</summary>
public abstract class CardSlot : BInfinityUpgrade
{
    /// <summary>0 with a card, 1 empty.</summary>
    public required TabSelectValue _stateTab;
    /// <summary>0 usable, 1 not yet bought.</summary>
    public TabSelectValue? _lockedState;
    /// <summary>The level as a bare number.</summary>
    public bool _useShortLv;

    public void SetStateLockedState(bool isLocked) => _lockedState?.Select(isLocked ? 1 : 0);

    public override void UpdateUI()
    {
        _stateTab.Select(_upgrade.isActived ? 0 : 1);
        if (_upgrade.isActived) base.UpdateUI();
        else _iBg.Sprite = Art.Shared("uCard-slot");
    }

    public override void UpdateLevel() => _tLevel?.Text = _useShortLv ? $"{_upgrade._level + 1}" : LevelText(_upgrade);
}

public sealed class BInfinityUpgradeForGun : CardSlot
{
    public UIInfinityGunUpgradeDetail? _gunUI;

    string GunId => _gunUI?._gunId ?? "";

    public override string GetSlotId() => SlotIds.OfGun(GunId);

    protected override void HandToDetail() => MenuInfinityUpgradeCardDetail.Init(_upgrade, GunId);
}

public sealed class BInfinityUpgradeForGunner : CardSlot
{
    public UIInfinityGunnerDetail? _gunnerUI;
    public InfinityUpgPlayerSlotType _upgType;

    public BInfinityUpgradeForGunner() => _useShortLv = true;

    int Gunner => _gunnerUI?._actorIndex ?? Gunners.Nobody;

    public override string GetSlotId() => SlotIds.OfGunner(Gunner);

    protected override void HandToDetail() => MenuInfinityUpgradeCardDetail.Init(_upgrade, Gunner);
}
