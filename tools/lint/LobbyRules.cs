/*
 * Guards the lobby against tuning that its screens cannot show, and against buttons that give
 * cards away. The first rule states a condition for each kind of screen and runs it over all
 * components of that kind through a local Require. The second follows the bindings of buttons and
 * hold gauges to the methods they call.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The lobby's screens have a fixed number of cells, which must fit the tuning.</summary>
sealed class LobbyFitsTuningRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (PrefInfinity tuning in findings.Assets<PrefInfinity>())
        {
            // An upper limit, unlike the card checks below: here too many slots are the mistake,
            // not too few.
            Require<GunnerGunRow>(row => row._slots.Length <= tuning._botMaxGun,
                "a further slot would admit a further gun");
            Require<GunCardPanel>(panel => panel._upCard.Length >= tuning._gunUpgradeSlotUnlockCost.Length,
                "needs a cell for each slot that can be bought");
            Require<GunnerCardPanel>(panel => panel._upCard.Length >= tuning._actorUpgradeSlotUnlockCost.Length
                    && panel._eliteCard.Length >= tuning._actorEliteUpgradeSlotUnlockCost.Length
                    && panel._autoAimCard.Length >= tuning._actorAutoAimUpgradeSlotUnlockCost.Length,
                "needs a cell for each slot that can be bought");
            // The index counts from 0, so three costs allow the packs 0 to 2.
            Require<BRandomCardPackage>(pack => pack._packageIndex < tuning._randomCardUpgradeCost.Length,
                "there is no such pack");
            Require<DialogueInfUpgradeSet>(reveal => reveal._upCards.Length >= tuning._randomCardCount,
                "needs a cell for each card of a pack");
        }
        // Stands outside the loop because it does not depend on the tuning. Cells that share a
        // _pos count once, so a double cannot stand in for a missing place.
        Require<MenuInfinityAddOn>(page =>
            page._cell.DistinctBy(cell => cell._pos).Count() == RefInfinityAddOn.Columns * RefInfinityAddOn.Rows,
            "needs one cell for each place on the field");
        // One lap and the trail before it are on the map together, so their points add up.
        Require<InfinityCityMap>(map => map._aPos.Length >= InfinityCityMap.StagesPerLap + InfinityCityMap.TrailPoints,
            "needs a point for each stage of a lap and of the trail before it");
        Require<UIInfinityMapDisplay>(display => display._retry.Length <= InfinityCityMap.TrailPoints,
            "has more markers than the map shows points");

        // A kind of screen that the content lacks passes without a word, since there is nothing to
        // test.
        void Require<T>(Func<T, bool> holds, string problem) where T : class
        {
            foreach (T component in findings.Components<T>()) findings.Require(holds(component), component, problem);
        }
    }
}

/// <summary>The inventory's test buttons give cards away, so no button of the content may call them.</summary>
sealed class FreeCardsRule : LintRule
{
    /// <summary>
    /// Taken with nameof, so that renaming a method carries over to this list.
    /// </summary>
    static readonly string[] Giveaways =
        [nameof(MenuInfinityUpgInventory.OnButtonTestAdd), nameof(MenuInfinityUpgInventory.OnButtonAdd)];

    public override void Check(Findings findings)
    {
        // The two kinds keep their signal in different fields. Both owners are cast to Component
        // so that the sequences can be joined.
        var signals = findings.Components<Button>().Select(button => (Owner: (Component)button, Signal: button.Click))
            .Concat(findings.Components<UIHoldAnimationConfirm>().Select(hold => ((Component)hold, hold._onClick)));
        foreach (var (owner, signal) in signals)
        {
            foreach (MethodCall call in signal.Bindings.Where(GivesCards))
                findings.Add(owner, $"{call.Method.Name} gives cards away for nothing: it is for developers only");
        }
    }

    /// <summary>
    /// Any call on a UIRandomUpCard counts, whatever the method; on the inventory only the two
    /// listed names do, so its other methods can still be bound.
    /// </summary>
    static bool GivesCards(MethodCall call) =>
        call.Target is UIRandomUpCard || (call.Target is MenuInfinityUpgInventory && Giveaways.Contains(call.Method.Name));
}
