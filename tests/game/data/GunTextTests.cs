/*
 * Checks the figures shown for a gun in the normal and the endless mode, and the reports for
 * tuners. The constructor starts a run and gives the starter gun the same plain stats in both
 * modes, so a difference between two texts can come only from the code that writes them.
 */
using System.Text.RegularExpressions;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>The figures that players and tuners are shown for a gun.</summary>
public class GunTextTests : GameDataTest
{
    const string Id = Gun.StarterId;

    public GunTextTests()
    {
        Run.Restart(0);
        Gun.dict[Id]._stat = Gun.dict[Id]._infinityStat = new GunCoreStat
        {
            _damage = 10,
            _magazine = 3,
            _fireInterval = 0.5f,
            _reloadInterval = 2,
            _effectRange = 10,
            _deactiveRange = 1.5f,
            _spreadRange = 1.2f,
            _fullHeat = 50,
            _heatPerFire = 20,
        };
    }

    /// <summary>
    /// The spread is shown as the full angle, twice the stored 1.2, and the range runs from 10 to
    /// 10 * 1.5 = 15.
    /// </summary>
    [Theory]
    [InlineData(GunPropType.Damage, "10")]
    [InlineData(GunPropType.Magazine, "3")]
    [InlineData(GunPropType.FireInterval, "0.5", "sec")]
    [InlineData(GunPropType.SpreadRange, "2.4", "deg")]
    [InlineData(GunPropType.Range, "10-15m")]
    public void A_plain_gun_reads_the_same_in_both_modes_and_every_form(GunPropType type, string figure,
        string? unit = null)
    {
        string expected = figure + (unit is null ? "" : Localization.Get(unit));
        string?[] figures =
        [
            Data.gun.GetFinalDesc(Id, type, onlyValue: true),
            Data.infinityGun.GetFinalGunStatDesc(Id, 0, type, onlyValue: true, atkBonus: 1),
        ];
        string?[] lines =
        [
            Data.gun.GetOriginalDesc(Id, type, 1),
            Data.gun.GetFinalDesc(Id, type, onlyValue: false),
            Data.infinityGun.GetOriginalDesc(Id, type, 1),
            Data.infinityGun.GetFinalGunStatDesc(Id, 0, type, onlyValue: false, atkBonus: 1),
        ];

        Assert.All(figures, text => Assert.Equal(expected, WithoutTags(text)));
        Assert.All(lines, text => Assert.Equal($"{Data.gunProp.Name(type)} {expected}", WithoutTags(text)));
    }

    [Fact]
    public void The_players_level_counts_only_while_the_player_carries_the_gun()
    {
        var player = Endless._playerStats;
        Tuning._bulletDamageDescrptionRatio = Ammo.From(_ => 100);
        player._level = 5;

        // Level 5 adds 5 to the damage of 10, which lifts the figure from 10 to 15 in proportion.
        Assert.Equal(15, Data.infinityGun.GetDps(Id, out bool isImproved), 0.001f);
        Assert.True(isImproved);

        player._gun.Remove(Id);
        Assert.Equal(10, Data.infinityGun.GetDps(Id, out isImproved), 0.001f);
        Assert.False(isImproved);
    }

    [Fact]
    public void The_tuners_reports_count_reloads_and_the_cooling_between_shots()
    {
        List<string> reports = [];
        void Keep(LogLevel level, string report) => reports.Add(report);

        // Listens just while the two reports are written, so reports[0] and reports[1] follow the
        // order of the calls. The handler has to come off again because the event outlives this
        // test.
        Log.Written += Keep;
        Gun.ReportDps();
        Gun.dict[Id].ReportHeatTime();
        Log.Written -= Keep;

        // Three shots of 10 take 3 * 0.5 + 2 = 3.5 seconds with the reload, and 30 / 3.5 = 8.571.
        Assert.Contains($"{Id}\t8.571\n", reports[0]);
        // The third shot brings the heat to its limit of 50; three shots have two gaps of 0.5
        // between them, hence a time of 1.
        Assert.Equal($"{Id}\tfire\t3\tdamage\t30\ttime\t1", reports[1]);
    }

    /// <summary>
    /// A null text becomes an empty one, so it fails the comparison instead of throwing. The lazy
    /// match ends at the nearest bracket and keeps the words between two tags.
    /// </summary>
    static string WithoutTags(string? text) => Regex.Replace(text ?? "", "<.*?>", "");
}
