namespace ZirkPackage.Brasswick;

/// <summary>A gun in a tap list. What a tap does is up to the list's handler.</summary>
public abstract class TappedGun : Component
{
    public UIGunSelect? _parentUI;
    public required Image _icon;
    public required Label _tName;

    Gun? _gun;

    public void Init(string id) => UpdateUI(_gun = Gun.dict[id]);

    public void OnButtonSelect()
    {
        if (_gun is not null) _parentUI?.OnSelect(_gun);
    }

    protected virtual void UpdateUI(Gun gun) => (_icon.Sprite, _tName.Text) = (gun.IconSimple, gun.Name);
}

public sealed class BInfinityGunEquipped : TappedGun;

public sealed class BInfinityGunStored : TappedGun
{
    /// <summary>The mark of each gunner, then those of the two bots while they are not yet bought.</summary>
    public required TabSelectValue _state;

    protected override void UpdateUI(Gun gun)
    {
        base.UpdateUI(gun);
        int keeper = Gunners.UnboughtKeeperOf(gun.id);
        _state.Select(keeper == Gunners.Nobody ? Gunners.CarrierOf(gun.id) : InfinityGameData.BotCount + keeper);
    }
}

public sealed class BInfinityGunBuy : TappedGun
{
    public required Label _tCost;

    protected override void UpdateUI(Gun gun)
    {
        base.UpdateUI(gun);
        _tCost.Text = gun._infinityBuyCost.ToString(false);
    }
}
