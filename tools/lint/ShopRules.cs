/*
 * Compares the shop screens, whose marks, cards and looks are authored by hand, with the tuning
 * that fills them. The first rule pairs each tuning asset with each supply window, then measures
 * the gun screens and boost reels. The two button rules work on one panel at a time and report
 * each button that lies outside the look in which pressing it is valid.
 */
using Engine.Canvas;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The shops have a fixed number of marks, cards and slots, which the tuning must not outgrow.</summary>
sealed class ShopsFitTuningRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (PrefBrasswick tuning in findings.Assets<PrefBrasswick>()) CheckSupplies(findings, tuning);

        // DefaultIfEmpty gives 0 when there are no guns, where Max alone would throw; each screen
        // then has enough cards.
        int mostUpgrades = findings.Assets<Gun>().Select(gun => gun._stat._upgradeProp.Length).DefaultIfEmpty().Max();
        foreach (MenuGunInfo screen in findings.Components<MenuGunInfo>())
            findings.Require(screen._bGunProps.Length >= mostUpgrades, screen, $"needs {mostUpgrades} upgrade cards");
        foreach (RandomBoostSpinner reel in findings.Components<RandomBoostSpinner>())
        {
            findings.Require(
                reel._itemNum % RandomBoostSpinner.KindCount == 0, reel, "_itemNum must hold each boost equally often");
        }
    }

    static void CheckSupplies(Findings findings, PrefBrasswick tuning)
    {
        foreach (ModalAmmoUpgrade window in findings.Components<ModalAmmoUpgrade>())
        {
            int marks = window._entities.Length;
            // All three numbers must be equal: 10 marks need a slider that ends at 10 and a
            // _maxLevel of 10 in each ammunition row.
            findings.Require(
                window._slider.Max == marks && tuning._ammoBox.All(box => box._maxLevel == marks),
                window, "its marks, its slider's end and every _maxLevel of _ammoBox must agree");
        }
        foreach (ModalGranaidSupply window in findings.Components<ModalGranaidSupply>())
        {
            int marks = window._entities.Length;
            // The price list may be longer than the marks but not shorter: for 5 marks, 7 prices
            // pass and 4 fail.
            findings.Require(
                window._slider.Max == marks && tuning._costGranade.Length >= marks,
                window, "its slider must end at its last mark, and _costGranade needs a price for each");
        }
    }
}

/// <summary>Buying tests neither the lock nor the top level, so the looks for those must not offer it.</summary>
sealed class BaseUpgradeButtonsRule : ComponentRule<UIBaseUpgradeInfo>
{
    /// <summary>
    /// If objList is empty or starts with null, the pattern fails and each button below the panel
    /// is reported.
    /// </summary>
    protected override IEnumerable<string> ProblemsOf(UIBaseUpgradeInfo panel) =>
        panel.Owner.GetAllBelow<Button>(includeInactive: true)
            .Where(button => panel._stateTab.objList is not [{ } upgradable, ..] || !button.Owner.IsWithin(upgradable))
            .Select(button => $"'{button.Owner.Name}' must lie in the first look of _stateTab");
}

/// <summary>A claim does not test the wait.</summary>
sealed class CoinBoxButtonRule : ComponentRule<UIRewardAds>
{
    /// <summary>
    /// This pattern has no '..', so objList must hold exactly two looks, the second not null;
    /// otherwise each button below the anchor is reported.
    /// </summary>
    protected override IEnumerable<string> ProblemsOf(UIRewardAds box) =>
        box._anchor.GetAllBelow<Button>(includeInactive: true)
            .Where(button => box._state.objList is not [_, { } claimable] || !button.Owner.IsWithin(claimable))
            .Select(button => $"'{button.Owner.Name}' must lie in the second look of _state");
}
