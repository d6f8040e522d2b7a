namespace ZirkPackage.Brasswick;

/// <summary>Points at the gun whose price is nearest to the player's gold.</summary>
public sealed class UIGunRecommend : LobbyWidget
{
    public required SceneObject _anchor;
    public required Image _icon;
    public required Label _tCost;

    Gun? _recommGun;

    public void Init() => _recommGun = Nearest([.. Armoury.NotOwned], Wallet.Instance.GetCredit(CostType.Point2));

    public override void UpdateUI()
    {
        _anchor.SetActive(_recommGun is not null);
        if (_recommGun is null) return;
        (_icon.Sprite, _tCost.Text) = (_recommGun.Icon, _recommGun._infinityBuyCost.ToString(false));
    }

    public void OnButtonSelect()
    {
        UIInfinityGunShopList.recommendGun = _recommGun;
        MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
    }

    /// <summary>The dearest within reach or the cheapest beyond it, whichever is off by the smaller factor.</summary>
    internal static Gun? Nearest(List<Gun> guns, long gold)
    {
        var within = guns.Where(gun => Price(gun) <= gold).MaxBy(Price);
        var beyond = guns.Where(gun => Price(gun) > gold).MinBy(Price);
        if (within is null || beyond is null) return within ?? beyond;
        return (float)Price(within) / gold > (float)gold / Price(beyond) ? within : beyond;

        static long Price(Gun gun) => gun._infinityBuyCost._cost;
    }

    protected override void OnEnable()
    {
        Init();
        UpdateUI();
    }
}

/// <summary>Counts the stacks of each kind of card, and leads to them.</summary>
public sealed class UIUpgradeRecommend : LobbyWidget
{
    public required SceneObject _anchor;
    /// <summary>By <see cref="CardKind"/>.</summary>
    public required Label[] _tCount;

    public override void UpdateUI()
    {
        _anchor.SetActive(true);
        foreach (var kind in Enum.GetValues<CardKind>())
            _tCount[(int)kind].Text = $"{Lobby.Progress._upgradeInventory.Count(card => card.Kind == kind)}";
    }

    public void OnButtonSelect() => MenuInfinityBottom.OpenPage(MenuInfinityBottom.Upgrades);
}

/// <summary>Counts the grenades and add-ons, and leads to them.</summary>
public sealed class UIAddOnRecommend : LobbyWidget
{
    public required Label _tGrenade, _tAddonCount;

    public override void UpdateUI()
    {
        _tGrenade.Text = $"{Lobby.Progress._granade.Value}";
        _tAddonCount.Text = $"{Lobby.Progress._fieldAddon.Count + Lobby.Progress._fieldAddonInventory.Count}";
    }

    public void OnButtonSelect() => MenuInfinityBottom.OpenPage(MenuInfinityBottom.AddOns);
}
