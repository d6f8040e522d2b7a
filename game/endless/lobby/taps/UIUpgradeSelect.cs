namespace ZirkPackage.Brasswick;

/// <summary>Decides what a tap on a card's face does.</summary>
public class UIUpgradeSelect : Component
{
    static UIUpgradeSelect() => Statics.OnReset(() => selectUpgrade = default);

    /// <summary>The card tapped last, under any handler.</summary>
    public static InfinityUpgrade selectUpgrade { get; private set; }

    public virtual void OnSelect(InfinityUpgrade up) => selectUpgrade = up;
}

/// <summary>Puts the card into the first free slot of the gunner or gun that was chosen last.</summary>
public sealed class UIInfinityUpgradeSelectToAttach : UIUpgradeSelect
{
    const int ToGunner = 0, ToGun = 1;

    public static int selectCategory;

    public required UIInfinityUpgradeInventory _inventoryUI;
    public required UIInfinityGunDetail _detailUI;
    public required UIInfinityActorDetail _actorDerailUI;
    public required UIInfinityGunStored _gunStoreUI;
    public required UIInfinityActorSelect _actorSelectUI;
    /// <summary>0 for a gunner, 1 for a gun.</summary>
    public required TabSelectValue _categoryTab;

    static UIInfinityUpgradeSelectToAttach() => Statics.OnReset(() => selectCategory = ToGunner);

    public void SelectActorCategory()
    {
        _categoryTab.Select(selectCategory = ToGunner);
        _gunStoreUI.DeselectGun();
    }

    public void SelectGunCategory()
    {
        _categoryTab.Select(selectCategory = ToGun);
        _actorSelectUI.DeselectActor();
    }

    public override void OnSelect(InfinityUpgrade up)
    {
        base.OnSelect(up);
        bool isAttached = selectCategory == ToGunner
            ? Data.infinityUpgrade.AttachToActor(UIInfinityActorSelect.selectActor, up)
            : UIGunSelect.selectedGun is { } gun && Data.infinityUpgrade.AttachToGun(gun.id, up);
        if (isAttached) Till.MarkSave();
        _actorDerailUI.UpdateUI();
        _detailUI.UpdateUI();
        _inventoryUI.UpdateUI();
    }

    protected override void OnEnable()
    {
        if (selectCategory == ToGunner) SelectActorCategory();
        else SelectGunCategory();
    }
}

/// <summary>Returns the card from the gun's panel, or else from the gunner's, to the inventory.</summary>
public sealed class UIInfinityUpgradeSelectToDetach : UIUpgradeSelect
{
    public required UIInfinityUpgradeInventory _inventoryUI;
    public UIInfinityGunDetail? _detailUI;
    public UIInfinityActorDetail? _actorDetailUI;

    public override void OnSelect(InfinityUpgrade up)
    {
        base.OnSelect(up);
        bool isDetached = _detailUI is not null
            ? UIGunSelect.selectedGun is { } gun && Data.infinityUpgrade.DetachFromGun(gun.id, up)
            : _actorDetailUI is not null && Data.infinityUpgrade.DetachFromActor(UIInfinityActorSelect.selectActor, up);
        if (!isDetached) return;
        Till.MarkSave();
        _detailUI?.UpdateUI();
        _actorDetailUI?.UpdateUI();
        _inventoryUI.UpdateUI();
    }
}

/// <summary>Marks the card and hands it to the merge panel.</summary>
public sealed class UIInfinityUpgradeSelectToDetail : UIUpgradeSelect
{
    public required UIInfinityUpgradeInventory _invUI;
    public required UIInfinityUpgMerge _mergeUI;

    public override void OnSelect(InfinityUpgrade up)
    {
        base.OnSelect(up);
        _invUI.UpdateSelectMark();
        _mergeUI.Init(up);
    }
}
