/*
 * Breaks one game table at a time and checks that the lint rules log one error about it. Each case
 * looks up its edit in Mistakes by the text expected in the complaint, runs it, gathers the
 * content entries and applies the whole set of rules. The edits change loaded tables in place, so
 * a case holds only if it starts from unbroken ones.
 */
using Tools;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class TableRuleTests : GameDataTest
{
    /// <summary>
    /// The key is both the name of the case and a part of the message that must be logged, so
    /// rewording a rule's message means changing its key here. The edits are lambdas, so no table
    /// is touched until its case runs.
    /// </summary>
    static readonly Dictionary<string, Action> Mistakes = new()
    {
        ["no hit does damage"] = () => Gun.list[0]._infinityStat._deactiveRange = 1,
        ["more coins than selling"] = () => Gun.list[0]._instantBuyCost._cost = 1,
        // Dearer than its average draw, but not than its luckiest.
        ["the level 1 pack may hold 5 cards of level 2"] =
            () => EndlessTuning._randomCardUpgradeCost[0]._cost = 9000,
        ["its 40 medals fetch 50000"] = () => EndlessTuning._randomCardUpgradeCost[3] = new(CostType.CashPoint, 40),
        ["comes with a card"] = () => EndlessTuning._actorAutoAimUpgradeSlotUnlockCost[0]._cost = 900,
        ["at least one medal"] = () => Offers().First()._cost = 0.5f,
        ["in each run for"] = () => Gun.dict["rifle01"]._instantBuyCost._cost = 1_000_000,
        ["would start unbuilt"] = () => Tuning._defaultBlueprint = [.. Tuning._defaultBlueprint, Gun.StarterId],
        ["values and"] = () => Tuning._baseProp[0]._maxLevel++,
        ["area 1: every point must be reachable"] = () => Tuning._defaultMap._areas[1]._points[0]._link = [],
        ["past the last area"] = () => Tuning._defaultMap._areas[^1]._points[^1]._areaLink = 100,
        ["means nothing"] = () => EnemyTrackNode.list[0]._stringArgs = "health:2",
        ["gained for ever"] = () => EndlessTuning._expForLevelUp = Curve.Linear(new(0, 0), new(9, 900)),
        ["has no day"] = () => EndlessTuning._attendanceRewards[1]._gunId = null,
    };

    static PrefInfinity EndlessTuning => PrefInfinity.Instance;

    /// <summary>
    /// Includes inactive objects, so an offer on a hidden page of a menu is found too.
    /// </summary>
    static IEnumerable<CreditExchange> Offers() => Library.Entries("Menu/credit").Select(entry => entry.Value)
        .OfType<SceneObject>().SelectMany(menu => menu.GetAllBelow<CreditExchange>(includeInactive: true));

    /// <summary>
    /// Only the keys go to the test runner, which can show and store strings but not delegates; the
    /// test finds the edit again by its key.
    /// </summary>
    public static TheoryData<string> Complaints => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void Lint_reports_a_broken_table_and_nothing_else(string complaint)
    {
        Mistakes[complaint]();
        // The credit shop's offers set what a medal is worth.
        var findings = new Findings([
            .. Library.Entries(Pref.Folder), .. Library.Entries(ZirkPackage.Model.Folder),
            .. Library.Entries("Menu/credit"),
        ]);
        // Every rule runs for every mistake, so a second rule that also complains about the same
        // edit fails the case.
        LintRule[] rules =
        [
            new GunRule(), new GunProfitRule(), new CardProfitRule(), new SquadRule(), new CampaignTuningRule(),
            new CampaignMapRule(), new EndlessTuningRule(), new ExchangeRule(),
        ];

        foreach (LintRule rule in rules) findings.Apply(rule);

        Assert.Contains(complaint, Assert.Single(Log.TakeErrors()));
    }
}
