namespace ZirkPackage.Brasswick;

/// <summary>Decides what a tap on a gun in a tap list does.</summary>
public class UIGunSelect : Component
{
    /// <summary>The gun tapped last, in any list.</summary>
    public static Gun? selectedGun;

    static UIGunSelect() => Statics.OnReset(() => selectedGun = null);

    public virtual void OnSelect(Gun gun) => selectedGun = gun;
}

/// <summary>Guns are won and not bought, so a tap in the shop's list does nothing.</summary>
public sealed class UIInfninityGunSelectToBuy : UIGunSelect
{
    public override void OnSelect(Gun gun) { }
}

/// <summary>Shows the gun's card slots.</summary>
public sealed class UIInfinityGunSelectToDetail : UIGunSelect
{
    /// <summary>Is sent "SelectGunCategory" on a tap.</summary>
    public SceneObject? _parentUI;
    public required UIInfinityGunStored _storUI;
    public required UIInfinityGunDetail _detailUI;

    public override void OnSelect(Gun gun)
    {
        base.OnSelect(gun);
        _parentUI?.Send("SelectGunCategory");
        _storUI.UpdateSelectMark();
        _detailUI.Init(gun.id);
    }

    protected override void OnEnable() => _detailUI.Init(selectedGun?.id);
}

/// <summary>Takes the gun off its bot, or gives it to the chosen bot.</summary>
public sealed class UIInfinityGunSelectToBot : UIGunSelect
{
    public required UIInfinityBotList _botListUI;
    public required UIInfinityGunStored _storeUI;

    public override void OnSelect(Gun gun)
    {
        base.OnSelect(gun);
        int carrier = Gunners.CarrierOf(gun.id), bot = UIInfinityBotList.selectIndex;
        if (carrier > Gunners.Player) Gunners.Take(carrier, gun.id);
        else if (bot is < 0 or >= InfinityGameData.BotCount || !Gunners.Give(bot + 1, gun.id))
            Gunners.RefuseGift(gun.id, "Can't assign");
        _storeUI.UpdateUI();
        _botListUI.UpdateUI();
    }
}
