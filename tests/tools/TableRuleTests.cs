using Tools;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class TableRuleTests : GameDataTest
{
    static readonly Dictionary<string, Action> Mistakes = new()
    {
        ["no hit does damage"] = () => Gun.list[0]._infinityStat._deactiveRange = 1,
        ["more coins than selling"] = () => Gun.list[0]._instantBuyCost._cost = 1,
        ["sells for"] = () => PrefInfinity.Instance._randomCardUpgradeCost[0]._cost = 5000,
        ["would start unbuilt"] = () => Tuning._defaultBlueprint = [.. Tuning._defaultBlueprint, Gun.StarterId],
        ["values and"] = () => Tuning._baseProp[0]._maxLevel++,
        ["area 1: every point must be reachable"] = () => Tuning._defaultMap._areas[1]._points[0]._link = [],
        ["past the last area"] = () => Tuning._defaultMap._areas[^1]._points[^1]._areaLink = 100,
        ["means nothing"] = () => EnemyTrackNode.list[0]._stringArgs = "health:2",
        ["gained for ever"] = () => PrefInfinity.Instance._expForLevelUp = Curve.Linear(new(0, 0), new(9, 900)),
        ["has no day"] = () => PrefInfinity.Instance._attendanceRewards[1]._gunId = null,
    };

    public static TheoryData<string> Complaints => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void Lint_reports_a_broken_table_and_nothing_else(string complaint)
    {
        Mistakes[complaint]();
        var findings = new Findings([.. Library.Entries(Pref.Folder), .. Library.Entries(ZirkPackage.Model.Folder)]);
        LintRule[] rules =
        [
            new GunRule(), new GunProfitRule(), new CardProfitRule(), new SquadRule(), new CampaignTuningRule(),
            new CampaignMapRule(), new EndlessTuningRule(),
        ];

        foreach (LintRule rule in rules) findings.Apply(rule);

        Assert.Contains(complaint, Assert.Single(Log.TakeErrors()));
    }
}
