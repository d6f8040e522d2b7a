namespace ZirkPackage.Brasswick;

/// <summary>The card page's tabs: the guns, or one of the gunners.</summary>
public sealed class UIInfinityUpgrade : Singleton<UIInfinityUpgrade>
{
    public const int GunTab = 0;

    /// <summary>The chosen tab. Beyond the gun tab it is one more than the gunner.</summary>
    public static int slotType;

    /// <summary>0 for the guns, 1 for a gunner.</summary>
    public required TabSelectValue _stateTab;
    public required Tab _slotTab;
    public required UIInfinityGunnerDetail _gunnerDetail;

    static UIInfinityUpgrade() => Statics.OnReset(() => slotType = GunTab);

    /// <summary>The stacks that fit the slots of the chosen tab.</summary>
    public static IEnumerable<InfinityUpgrade> CardsOfTab => Lobby.Progress._upgradeInventory
        .Where(card => slotType == GunTab ? card.IsForGun : slotType > GunTab && card.IsForGunner);

    /// <summary>Goes to the card page from elsewhere.</summary>
    public static void OpenTab(int tab)
    {
        slotType = tab;
        MenuInfinityBottom.OpenPage(MenuInfinityBottom.Upgrades);
    }

    public void UpdateUI()
    {
        _slotTab.Select(slotType);
        _stateTab.Select(slotType == GunTab ? 0 : 1);
        if (slotType > GunTab) _gunnerDetail.Init(slotType - 1);
    }

    public void OnButtonTab(int num)
    {
        if (num == slotType) return;
        slotType = num;
        UpdateUI();
        UIInfinityUpgCardList.onChange.Raise();
    }

    protected override void OnEnable() => UpdateUI();
}
