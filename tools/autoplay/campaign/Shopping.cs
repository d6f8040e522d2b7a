/*
 * Turns the next wish of Purchase into clicks, one for each call, from the tab to the card, then
 * to the window that buys. It keeps no state: every step asks Purchase.Next again, so a wish that
 * has changed, as after a purchase, makes the inner screens go back until the frame starts on the
 * new one. With no wish left, the frame starts the battle.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// The way through the preparation screens: each answer is one click nearer the next purchase, or the battle.
/// </summary>
static class Shopping
{
    const int GunTab = 0, SupplyTab = 1;

    public static Action? AnswerTo(Menu menu, Clicker clicker, StageNotes notes) => menu switch
    {
        MenuBattleReadyTab frame => () => Browse(frame, clicker, notes),
        MenuGunBuild screen => () => Build(screen, clicker, notes),
        MenuGunInfo screen => () => PickUpgrade(screen, clicker, notes),
        ModalGunPropUpgrade => () =>
            Confirm<Purchase.Upgrade>(menu, nameof(ModalGunPropUpgrade.OnButtonUpgrade), clicker, notes),
        ModalAmmoUpgrade => () => Confirm<Purchase.Rounds>(menu, nameof(ModalAmmoUpgrade.OnButtonUpgrade), clicker, notes),
        ModalGranaidSupply => () => Confirm<Purchase.Grenade>(menu, nameof(ModalGranaidSupply.OnButtonSupply), clicker, notes),
        DialogueBoost => () => Confirm<Purchase.Boost>(menu, nameof(DialogueBoost.OnButtonBuy), clicker, notes),
        _ => null,
    };

    static void Browse(MenuBattleReadyTab frame, Clicker clicker, StageNotes notes)
    {
        var wish = Purchase.Next(notes);
        int tab = wish switch
        {
            Purchase.Rounds or Purchase.Grenade => SupplyTab,
            Purchase.Boost => MenuBattleReadyTab.BoostTab,
            _ => GunTab,
        };
        // No wish is tested first, since it falls to GunTab above too. With rounds wished for
        // while the gun tab shows, this call presses tab 1, and a later one the card.
        if (wish is null) clicker.Press(frame, nameof(frame.OnButtonStart));
        else if (tab != MenuBattleReadyTab.battleReadyTabNum) clicker.Press(frame, nameof(frame.OnButtonTab), tab);
        else clicker.Press(CardOf(wish), nameof(BGunProp.OnButtonSelect));
    }

    /// <summary>
    /// A new gun is found by its class alone; Build then picks the blueprint by its id.
    /// </summary>
    static Component? CardOf(Purchase wish) => wish switch
    {
        Purchase.NewGun gun => MenuReadyGun.Instance.GetBluePrintGunProp(gun.Class),
        Purchase.Upgrade upgrade => MenuReadyGun.Instance.GetGunProp(upgrade.Prop._gunId),
        Purchase.Rounds rounds => Scenes.FindAll<BAmmo>().FirstOrDefault(card => card._type == rounds.Kind),
        Purchase.Boost boost => Scenes.FindAll<BBoost>().FirstOrDefault(card => card._type == boost.Kind),
        _ => Scenes.Find<BGranaid>(),
    };

    static void Build(MenuGunBuild screen, Clicker clicker, StageNotes notes)
    {
        string? wanted = (Purchase.Next(notes) as Purchase.NewGun)?.Id;
        var entry = screen.Owner.GetAllBelow<BBlueprint>().FirstOrDefault(each => each._id == wanted);
        // Takes two calls: the first selects the blueprint, the next builds it once the picker
        // holds its id. Any other wish leaves no id to match, and goes back.
        if (entry is null) clicker.Back();
        else if (screen._picker._selectGunData?._id == wanted) clicker.Press(screen, nameof(screen.OnButtonBuild));
        else clicker.Press(entry, nameof(entry.OnButtonSelect));
    }

    static void PickUpgrade(MenuGunInfo screen, Clicker clicker, StageNotes notes)
    {
        if (Purchase.Next(notes) is Purchase.Upgrade { Prop: var prop } && prop._gunId == MenuGunInfo.id)
            clicker.Press(screen._bGunProps[Data.gun.GetPropIndex(prop._gunId, prop._type)],
                nameof(BGunPropUpgrade.OnButtonSelect));
        else clicker.Back();
    }

    /// <summary>
    /// Compares just the kind of purchase, not which gun or rounds, so the window must have been
    /// opened from the card of the wish.
    /// </summary>
    static void Confirm<TPurchase>(Menu window, string method, Clicker clicker, StageNotes notes)
    {
        if (Purchase.Next(notes) is TPurchase) clicker.Press(window, method);
        else clicker.Back();
    }
}
