/*
 * Turns the open menu and the current errand, if any, into the next input that brings the lobby
 * nearer to that errand, or to the battle when there is none. Defender builds a fresh instance for
 * each menu that it passes on, so nothing is remembered between inputs: the helpers read tab, fold
 * and scroll state back from the scene. AnswerTo chooses the step, and hands the gun page to Arm
 * and the card page to UseCardPage, which goes through Show and IsOnTab. Those may spend the whole
 * turn on a preparatory click, and rely on being asked again.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// The way through the lobby: each answer is one click or drag nearer the errand, or else the battle.
/// </summary>
sealed class LobbyVisit(Clicker clicker, Errand? errand)
{
    /// <summary>
    /// The default serves packs, merges, slots, fittings and bots. A reward lands there too, but
    /// AnswerTo sends it back from these pages before it reads this.
    /// </summary>
    int Page => errand switch
    {
        Errand.Arming => MenuInfinityBottom.Guns,
        Errand.Barrier or Errand.Raising => MenuInfinityBottom.AddOns,
        _ => MenuInfinityBottom.Upgrades,
    };

    /// <summary>
    /// The first match wins, so an errand's own arm must stand above the general ones for its page.
    /// A barrier wanted while the gun shop is open falls through to the bottom bar's press with the
    /// add-ons page; asked again there, it taps the cell, and in the add-on shop it selects the
    /// offer. Null means that there is no answer for the menu.
    /// </summary>
    public Action? AnswerTo(Menu menu) => (menu, errand) switch
    {
        (MenuInfinityGame, null) => () => clicker.Press(menu, nameof(MenuInfinityGame.OnButtonNewChallangeStart)),
        (MenuInfinityStatPrepare, _) => () => clicker.Press(menu, nameof(MenuInfinityStatPrepare.OnButtonNext)),
        (MenuInfinityGame, Errand.Reward) => () => Select(Scenes.Find<UIAttendanceReward>()),
        (MenuAttendanceReward, Errand.Reward) => () => clicker.Press(
            Array.Find(Scenes.FindAll<UIAttendanceRewardSlot>(), day => day._iAdViewGauge.IsRunning),
            nameof(UIAttendanceRewardSlot.OnButtonGetReward)),
        // A page that a new day finds it on it leaves for the map, where the calendar opens the day's reward.
        (MenuAttendanceReward, _) or (MenuInfinityBottom or MenuInfinityGunShop or MenuInfinityCardUpgrade
            or MenuInfinityAddOn, Errand.Reward) => clicker.Back,
        (MenuInfinityGunShop, Errand.Arming arming) => () => Arm(arming),
        (MenuInfinityGame, _) => () => Select(Scenes.Find<UIUpgradeRecommend>()),
        (MenuInfinityCardUpgrade, not null) when Page == MenuInfinityBottom.Upgrades => UseCardPage,
        (MenuInfinityAddOn, Errand.Barrier barrier) => () =>
            clicker.Tap(menu.Owner.GetAllBelow<BInfinityAddOnCell>().First(cell => cell._pos == barrier.Cell)),
        (MenuInfinityAddOn, Errand.Raising raising) => () =>
            clicker.Tap(menu.Owner.GetAllBelow<BInfinityAddOnCell>().First(cell => cell._pos == raising.Cell)),
        (MenuInfinityAddOnDetail, Errand.Raising raising) => () => clicker.Press(
            Scenes.FindAll<UIInfinityAddOnUpgrade>().First(row => row._valueIndex == raising.Value),
            nameof(UIInfinityAddOnUpgrade.OnButtonUpgrade)),
        (MenuInfinityAddOnShop, Errand.Barrier) => () => Select(
            Scenes.FindAll<UIInfinityAddOnBuy>().First(offer => offer._type == InfinityFieldAddOnType.Barrier)),
        (MenuRandomCardShop, Errand.Pack pack) => () =>
            Select(Scenes.FindAll<BRandomCardPackage>().First(offer => offer._packageIndex == pack.Index)),
        (MenuInfinityGunShop or MenuInfinityCardUpgrade or MenuInfinityAddOn, not null) => () =>
            clicker.Press(MenuInfinityBottom.Instance, nameof(MenuInfinityBottom.OnButonSelect), Page),
        (MenuInfinityGunShop or MenuInfinityCardUpgrade or MenuInfinityAddOn or MenuRandomCardShop
            or MenuInfinityAddOnDetail, _) => clicker.Back,
        _ => null,
    };

    /// <summary>
    /// Pressing the hint away does not use up the turn: the errand's own click follows in the same
    /// call.
    /// </summary>
    void UseCardPage()
    {
        // The hint lies over some of the cards.
        if (Scenes.Find<UIUpgradeCardTip>()?._anchor.Get<Button>() is { IsRunning: true } hint) clicker.Press(hint);
        // Some guards below click as well as test. Where one fails, it has already pressed a tab
        // or a fold, and the errand waits for the next call.
        switch (errand)
        {
            // This only leads to the pack shop, where AnswerTo picks the pack by its index.
            case Errand.Pack:
                clicker.Press(Scenes.Find<UIInfinityUpgCardList>(), nameof(UIInfinityUpgCardList.OnButtonRandomCard));
                break;
            case Errand.Merging:
                clicker.Press(Scenes.Find<UIInfinityUpgCardList>(), nameof(UIInfinityUpgCardList.OnButtonMergeAll));
                break;
            // A gunner's tab is its number plus one, as in Rack: the first bot, gunner 1, is hired
            // on tab 2.
            case Errand.Bot bot when IsOnTab(bot.Gunner + 1):
                clicker.Press(Scenes.Find<UIInfinityGunnerDetail>(), nameof(UIInfinityGunnerDetail.OnButtonActivate));
                break;
            // A null from Show does not match the pattern, so nothing is selected until the row is
            // in view.
            case Errand.Slot { Rack: var rack } when Show(rack) is var (_, unlock):
                Select(clicker.ScrollTo(unlock.Owner.GetAbove<ScrollView>(), () => unlock));
                break;
            case Errand.Fitting fitting when Show(fitting.Rack) is var (cells, _):
                Fit(fitting.Card, cells[fitting.Index]);
                break;
        }
    }

    /// <summary>The rack's cells and the button that buys another; null after a click on the way to them.</summary>
    (CardCell[] Cells, BInfinityUpgradeUnlock Unlock)? Show(Rack rack)
    {
        if (!IsOnTab(rack.Tab)) return null;
        // An id that names no gun belongs to a gunner's tier, whose three rows are told apart by
        // the rack's price table.
        if (SlotIds.GunIn(rack.Id) is not { } gunId)
        {
            var gunner = Scenes.Find<UIInfinityGunnerDetail>()!;
            return rack.IsForAiming ? (gunner._autoAimCard, gunner._autoAimUnlock)
                : rack.IsElite ? (gunner._eliteCard, gunner._eliteUnlock)
                : (gunner._upCard, gunner._unlock);
        }
        var list = Scenes.Find<UIInfinityGunUpgradeList>()!._gunList._scrollRect;
        var row = clicker.ScrollTo(list, () =>
            Array.Find(Scenes.FindAll<UIInfinityGunUpgradeDetail>(), each => each._gunId == gunId));
        // A folded row is opened first and null returned; the next call finds it unfolded and gets
        // its cells.
        if (row._oUpgradeFold.IsActive) return (row._upCard, row._unlock);
        clicker.Press(row, nameof(row.OnButtonFoldToggle));
        return null;
    }

    bool IsOnTab(int tab)
    {
        if (UIInfinityUpgrade.slotType == tab) return true;
        clicker.Press(Scenes.Find<UIInfinityUpgrade>(), nameof(UIInfinityUpgrade.OnButtonTab), tab);
        return false;
    }

    /// <summary>
    /// The index is 0 for a gun that replaces the first, else the count of guns carried: with one
    /// gun held, index 1 is the free slot.
    /// </summary>
    void Arm(Errand.Arming arming)
    {
        // A cell that the list keeps for later may hold the gun too, off the screen.
        var spare = clicker.ScrollTo(Scenes.Find<UIInfinityGunInventoryList>()!._gunList._scrollRect, () =>
            Array.Find(Scenes.FindAll<BInfGunInventory>(),
                cell => cell._gunId == arming.GunId && Sight.ObstacleTo(cell.Owner) is null));
        var row = Scenes.FindAll<UIInfinityGunnerEquip>().First(each => each._playerIndex == arming.Gunner);
        clicker.Drag(spare, row._slots[arming.Index]);
    }

    void Fit(InfinityUpgrade card, CardCell slot)
    {
        var list = Scenes.Find<UIInfinityUpgCardList>()!.Owner.GetBelow<ScrollView>()!;
        // A cell that is not in use keeps its last card, off the screen.
        var spare = clicker.ScrollTo(list, () => list.Owner.GetAllBelow<CardCell>()
            .FirstOrDefault(cell => cell._upgrade == card && Sight.ObstacleTo(cell.Owner) is null));
        clicker.Drag(spare, clicker.ScrollTo(slot.Owner.GetAbove<ScrollView>(), () => slot));
    }

    /// <summary>
    /// The handler is found by name, so this serves any component with a method called
    /// OnButtonSelect, not just card packs.
    /// </summary>
    void Select(Component? offer) => clicker.Press(offer, nameof(BRandomCardPackage.OnButtonSelect));
}
