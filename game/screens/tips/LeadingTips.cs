/*
 * Extends MenuTip at two points. AfterLastPage runs when the player goes past the last page, just
 * before the tip closes, and moves the game on only if the expected state is active. Opening lays
 * a copy of a gun card over the real one, if that screen and card exist.
 */
namespace ZirkPackage.Brasswick;

// Tips that end by taking the player to what they describe, and tips that show a copy of the card that they mean.

public sealed class MenuTipBoost : MenuTip
{
    protected override void AfterLastPage()
    {
        if (FsmEntity.currentFsm?.Owner.Name == "FsmBattleReady")
            MenuBattleReadyTab.Instance.OnButtonTab(MenuBattleReadyTab.BoostTab);
    }
}

public sealed class MenuTipPUpgrade : MenuTip
{
    protected override void AfterLastPage()
    {
        if (FsmEntity.currentFsm?.ActiveState == "stageMap") FsmEntity.Send("BASE_UPGRADE");
    }
}

public sealed class MenuTipGunPurchase : MenuTip
{
    public required SceneObject _anchor;
    public required BGunProp _prop;

    public override void Opening()
    {
        base.Opening();
        if (MenuReadyGun.Instance.IfAlive()?.GetBluePrintGunProp(GunType.Shotgun) is not { } card) return;
        PutOver(card.Owner, _prop.Owner, _anchor);
        _prop.InitToBlueprint(1, GunType.Shotgun);
    }
}

public sealed class MenuTipGunUpgrade : MenuTip
{
    public required BGunProp _prop;

    public override void Opening()
    {
        base.Opening();
        if (MenuReadyGun.Instance.IfAlive()?.GetGunProp(Gun.StarterId) is { } card) PutOver(card.Owner, _prop.Owner);
        // Filled from the gun data and not from the card, so it does not depend on the screen
        // being there.
        if (Data.gun.GetData(Gun.StarterId) is { } pistol) _prop.Init(pistol);
    }
}
