/*
 * Carries a card together with the id of the place it came from, and takes the card off when it is
 * dropped on the card list. That id picks the branch: OnDrop tries it as a gun's, then as a
 * gunner's, and detaches the card there. Both branches then mark the save and raise the list's
 * event before that of the gun or gunner.
 */
namespace ZirkPackage.Brasswick;

public sealed class UIDragItemUpgrade : DragStarter<DragItemUpgrade>;

/// <summary>A card on its way from the list or from a slot.</summary>
public sealed class DragItemUpgrade : FloatingItem
{
    public required Image _iBg, _iLevel;
    public required Label _tLevel;

    public InfinityUpgrade _upgrade { get; private set; }

    public string? _startId { get; private set; }

    public void Init(InfinityUpgrade upgrade, string? startId)
    {
        (_upgrade, _startId) = (upgrade, startId);
        UpdateUI();
    }

    public void UpdateUI()
    {
        _upgrade.Paint(_icon, _iBg, _iLevel);
        _tLevel.Text = BInfinityUpgrade.LevelText(_upgrade);
    }

    /// <summary>
    /// With a null start id neither branch of OnDrop matches, so a drop after this does nothing.
    /// </summary>
    public override void Reset() => (_upgrade, _startId) = (default, null);

    protected override void Take(IDragItemInfo source) =>
        Init((InfinityUpgrade)source.GetItemContents()!, source.GetSlotId());
}

/// <summary>The card list as a target: it takes a card out of its slot.</summary>
public sealed class DropInfUpgInventory : DropTarget<DragItemUpgrade>
{
    /// <summary>
    /// Null means that nothing is held, and a card from the list has no slot to leave.
    /// </summary>
    public override bool Accepts => _dragItem._startId is not (null or SlotIds.Inventory);

    public override void OnDrop(Pointer pointer)
    {
        if (SlotIds.GunIn(_dragItem._startId) is { } gunId) UnequipFromGun(gunId, _dragItem._upgrade);
        else if (SlotIds.GunnerIn(_dragItem._startId) is { } gunner) UnequipFromGunner(gunner, _dragItem._upgrade);
    }

    public void UnequipFromGun(string gunId, InfinityUpgrade upgrade)
    {
        Data.infinityUpgrade.DetachFromGun(gunId, upgrade);
        Announce();
        UIInfinityGunUpgradeDetail.onChange.Raise(gunId);
    }

    public void UnequipFromGunner(int actorIndex, InfinityUpgrade upgrade)
    {
        Data.infinityUpgrade.DetachFromActor(actorIndex, upgrade);
        Announce();
        UIInfinityGunnerDetail.onChange.Raise();
    }

    static void Announce()
    {
        Audio.PlayOneShot("assign");
        Till.MarkSave();
        UIInfinityUpgCardList.onChange.Raise();
    }
}
