/*
 * Runs the campaign's stage and run rules directly through the static GameControl methods and
 * checks the shared records they change. A test first writes the tuning, run, battle and user
 * values it depends on, then makes the calls in game order: StageEnd settles the takings, and
 * StageClear or StageFailed then moves the run. Tests about saving end with QuitAndStartAgain and
 * look at what was loaded.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class GameControlTests : StageTest
{
    /// <summary>
    /// Returned by reference, so assignments reach the element in the map's array. It is looked up
    /// anew at each use and therefore follows _selectedStage, whose x picks the area and y the
    /// point.
    /// </summary>
    static ref AreaPoint Target => ref Run._areaMap._areas[Run._selectedStage.x]._points[Run._selectedStage.y];

    /// <summary>
    /// The result holds one stand point index per wave, in rising order. Five waves on three points
    /// give 2, 2 and 1, the extra waves going to the earlier points; with more points than waves,
    /// the last points stay unused.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 0, 1, 2 })]
    [InlineData(6, 3, new[] { 0, 0, 1, 1, 2, 2 })]
    [InlineData(5, 3, new[] { 0, 0, 1, 1, 2 })]
    public void Waves_share_the_stand_points_evenly(int waves, int standPoints, int[] expected) =>
        Assert.Equal(expected, GameControl.SpreadWaves(waves, standPoints));

    /// <summary>
    /// With 3, turns 3 and 6 of the seven bring an upgrade. 0 switches upgrades off, while -1
    /// brings one each turn. Health and attack steps are added up because the rule counts upgrades,
    /// whichever of the two a turn raises.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 7)]
    public void Enemies_grow_stronger_every_few_turns(int every, int upgradesInSevenTurns)
    {
        Tuning._enemyUpgradeTurn = every;
        for (int turn = 0; turn < 7; turn++) GameControl.IncreaseTurnCount();
        Assert.Equal(upgradesInSevenTurns, Run._enemyHpUpgradeStep + Run._enemyAtkUpgradeStep);
    }

    /// <summary>
    /// Health left at the end means that time ran out, so the two lives stay; at 0 health one is
    /// lost. The fallback to the retreat position happens in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 2)]
    public void A_failure_falls_back_and_costs_a_life_unless_time_ran_out(float health, int livesAfter)
    {
        (Run._life.Value, Battle._currentHp.Value) = (2, health);
        Battle._playerWillRetreatPos = Run._selectedStage;

        GameControl.StageEnd();
        GameControl.StageFailed();

        Assert.Equal((livesAfter, Battle._playerWillRetreatPos), (Run._life.Value, Run._currentPos));
    }

    [Fact]
    public void Both_ways_out_of_an_area_offer_different_blueprints()
    {
        var areas = Run._areaMap._areas;
        (areas[0]._points[0]._areaLink, areas[0]._points[1]._areaLink) = (1 * Area.MaxPoints, 2 * Area.MaxPoints);
        // Cutting the area down to two points leaves just the two exits set above.
        areas[0]._points = areas[0]._points[..2];
        areas[1]._itemDiscoverWeight = new Ammo { _sniper = 1 };
        // Sniper outweighs Battery 1000 to 1 here, so Battery comes out reliably only if the kind
        // already given to area 1 is ruled out.
        areas[2]._itemDiscoverWeight = new Ammo { _sniper = 1000, _battery = 1 };

        GameControl.ChangeNextAreaItemType(0);

        Assert.Equal((BulletType.Sniper, BulletType.Battery), (areas[1]._discoverItemType, areas[2]._discoverItemType));
    }

    [Fact]
    public void The_end_of_a_stage_pays_returns_rounds_and_uses_one_of_each_boost()
    {
        // Of 99 used shells, 0.35 come back: 34.65, cut down to 34. The 200 collected coins join
        // the 10 in hand.
        Tuning.GetBaseProp(BasePropType.BulletCollect)._value[0] = 0.35f;
        (Run._coin.Value, Battle._coinCollect.Value, Battle._usedAmmo._shotgun) = (10, 200, 99);
        // AddAppointBoost returns the changed entry, so it has to be stored back to take effect.
        User._boost[0] = User._boost[0].AddAppointBoost(2);

        GameControl.StageEnd();

        Assert.Equal((210, 34, 1), (Run._coin.Value, Run._collectedAmmo._shotgun, User._boost[0].RemainBoost));
    }

    /// <summary>
    /// A blueprint ratio of 0 forces the coin reward: 200 collected plus 1.5 times 200 makes 500.
    /// The range has equal ends, which keeps the amount exact. The link 200 leads to area 2, point
    /// 0.
    /// </summary>
    [Fact]
    public void A_mid_boss_without_a_blueprint_pays_coins_that_a_video_doubles_too()
    {
        (Target._type, Target._difficult, Target._areaLink) = (MapPointType.Boss, 1, 200);
        (Tuning._bossGunDiscoverRatio, Tuning._gunToCoinRewardMultyply) = (0, new(1.5f, 1.5f));
        (Run._coin.Value, Battle._coinCollect.Value) = (0, 200);
        // Read before the stage ends, so the expected medals do not depend on anything that
        // clearing it changes.
        long medals = Data.difficult.MidBossReward()._cost;

        GameControl.StageEnd();
        GameControl.StageClear();
        Assert.Equal((500, medals), (Run._coin.Value, User._cashPoint.Value));
        Assert.Equal(new ZirkVector2Int(2, 0), Run._currentPos);
        Assert.Contains(Run._currentPos, Run._clearedPos);

        // Doubling pays the same coins and medals once more, which covers the coins given in place
        // of the blueprint.
        GameControl.DoubleStageEndRewards();
        Assert.Equal((1000, 2 * medals), (Run._coin.Value, User._cashPoint.Value));
    }

    [Fact]
    public void The_last_exit_completes_the_run_and_its_statistics_are_kept_once()
    {
        (Target._type, Target._difficult, Target._areaLink) = (MapPointType.Boss, 2, 9900);
        Battle._stat._fireCount = 7;

        GameControl.StageEnd();
        GameControl.StageClear();
        GameControl.GameCompleteEnd();
        // The restart reloads what was saved. A total of 14 instead of 7 would mean that the
        // finished run was added a second time.
        QuitAndStartAgain();

        Assert.Equal((false, 7), (Run._isStarted, User._totalStat._fireCount));
    }

    [Fact]
    public void A_discovery_cannot_be_rerolled_and_leaves_the_dice_alone()
    {
        Target._type = MapPointType.ItemGun;
        // The twelve clears below would otherwise bring enemy upgrades along the way; 0 turns
        // those off.
        Tuning._enemyUpgradeTurn = 0;
        var stage = Run._selectedStage;

        // Each pass restores the selected stage and takes the found gun back out, so the seed is
        // what differs between passes. ToList is needed because the query has side effects: each
        // of the two checks below would otherwise play the clears again.
        var finds = Enumerable.Range(1, 12).Select(seed =>
        {
            Run._selectedStage = stage;
            Dice.Seed(seed);
            GameControl.StageClear();
            Data.gun.DeregisterGun(Battle._discoveredItem!, onlyZeroState: false);
            return (Gun: Battle._discoveredItem, DiceAfter: Dice.State);
        }).ToList();

        // Twelve seeds must give one and the same gun, which also has to be noted as discovered.
        Assert.Contains(Assert.Single(finds.DistinctBy(find => find.Gun)).Gun, User._discoverdGun);
        // If the discovery left the shared dice at a fixed seed, these states would coincide.
        Assert.Distinct(finds.Select(find => find.DiceAfter));
    }

    /// <summary>
    /// A bought retreat is used first and spares the life. Without one a life goes, except the
    /// last: 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 3)]
    [InlineData(0, 3, 0, 2)]
    [InlineData(0, 1, 0, 1)]
    public void A_retreat_costs_a_bought_retreat_or_else_a_life(int stock, int lives, int stockAfter, int livesAfter)
    {
        (Run._retreat.Value, Run._life.Value) = (stock, lives);
        GameControl.StageRetreat();
        Assert.Equal((stockAfter, livesAfter), (Run._retreat.Value, Run._life.Value));
    }

    [Fact]
    public void A_stage_left_before_its_first_wave_took_no_time()
    {
        // Five seconds pass with no wave begun; they must not be booked as play time.
        StepSeconds(5);
        GameControl.StageRetreat();
        Assert.Equal(0, Run._areaState._playTime);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void A_run_that_is_lost_or_dropped_stays_over_after_a_restart(bool isLost, int shotsKept)
    {
        Run._fullStat._fireCount = 7;
        // Saves the run while it is still going. Unless the loss or the reset is saved over it,
        // the restart brings the run back.
        GameControl.SaveUserData();
        // A lost run still adds its 7 shots to the lifetime total, whereas a dropped one leaves
        // the total at 0.
        if (isLost) GameControl.GameComplteFailed();
        else GameControl.GameReset();
        QuitAndStartAgain();
        Assert.Equal((false, shotsKept), (Run._isStarted, User._totalStat._fireCount));
    }

    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(3, 4, 3)]   // yesterday's reward has not been taken
    [InlineData(1, 1, 1)]
    public void A_new_day_turns_the_calendar_but_never_past_its_end(int daysLeft, int untaken, int daysLeftAfter)
    {
        // Days are counted back from the end of the calendar, so the cases hold for any number of
        // rewards that is long enough. With equal counts the day's reward is taken and the
        // calendar moves on, except on the last day, where it stays.
        int days = PrefInfinity.Instance._attendanceRewards.Length;
        (Endless._attendanceDay, Endless._attendanceCompleteDay) = (days - daysLeft, days - untaken);
        DayPass.OnDayPass.Raise(1);
        Assert.Equal(days - daysLeftAfter, Endless._attendanceDay);
    }
}
