/*
 * Checks how the battle state is prepared for a campaign or endless stage, and how kills and
 * ammunition drops change it. The constructor begins a fresh run; each test then adjusts the run,
 * user or tuning records, calls the prepare method it needs and reads the battle state back. Kills
 * need a prepared stage, so those tests call StagePrepare first.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class GameStateTests : GameDataTest
{
    public GameStateTests()
    {
        Run.Restart(0);
        // Called for its effect, as the result is dropped. It has to follow Restart, which sets up
        // the stage that is passed in.
        Data.area.GetShortestPath(Run._selectedStage);
    }

    [Fact]
    public void A_stage_starts_with_the_built_guns_the_supply_and_the_boosts_in_stock()
    {
        Data.gun.RegistGun("shotgun01", isEasyProperty: false, stateActive: true);
        Run._recentUsedGun = "rifle01";   // only a blueprint
        // Index 2 matches the supply level set below. Its 30 shells, the 4 collected ones and the
        // quarter added by the base upgrade come to 42 whole shells.
        Tuning.GetPrefAmmoBox(BulletType.Shotgun)._supplyBullet[2] = 30;
        Tuning.GetBaseProp(BasePropType.BulletSupply)._value[0] = 0.25f;
        (Run._ammoSupplyLevel._shotgun, Run._collectedAmmo._shotgun) = (2, 4);
        User._boost[(int)BoostType.Hp] = User._boost[(int)BoostType.Hp].AddRandomBoost(1);

        Battle.StagePrepare();

        Assert.Equal(["pistol01", "shotgun01"], Battle._gunStates.Keys);
        // The gun used last is not among the built ones, so the pistol is taken instead.
        Assert.Equal("pistol01", Battle._willEquipGun!._id);
        Assert.Equal(42, Battle._ammo._shotgun);
        Assert.Equal(new GameState.BoostState { _hp = true }, Battle._boostState);
        Assert.Equal(Run._currentPos, Battle._playerWillRetreatPos);
    }

    /// <summary>
    /// On equal stocks the kind in hand is dropped. With 50 rounds against 10 shells the shells run
    /// shorter, and they win over the gun in hand.
    /// </summary>
    [Theory]
    [InlineData(10, 10, BulletType.Normal, BulletType.Normal)]
    [InlineData(10, 10, BulletType.Shotgun, BulletType.Shotgun)]
    [InlineData(50, 10, BulletType.Normal, BulletType.Shotgun)]
    public void A_drop_is_of_a_usable_kind_that_runs_short(int rounds, int shells, BulletType inHand,
        BulletType expected)
    {
        Tuning._bulletItem = Ammo.From(_ => 10);
        // The other kinds stand at zero and would look shortest of all, so it is this mark that
        // keeps them from being dropped.
        Battle._availableBullet = new Ammo { _normal = 1, _shotgun = 1 };
        Battle._ammo = new Ammo { _normal = rounds, _shotgun = shells };
        Assert.Equal(expected, Battle.GetSupplyReqBullet(inHand));
    }

    /// <summary>
    /// Each counter starts at or just below its type's maximum, so a plain addition would wrap to a
    /// negative number. The sums must stop at the maximum instead.
    /// </summary>
    [Fact]
    public void The_run_score_and_the_all_time_counts_at_the_top_stay_there_after_a_kill()
    {
        Battle.StagePrepare();
        Run._score.Value = long.MaxValue - 1;
        var user = UserData.Instance;
        (user._totalStat._fireCount, Run._areaState._fireCount) = (int.MaxValue, 1);
        user._totalStat._destroyCount["zombie01"] = int.MaxValue;
        Run._areaState.AddDestroyCount("zombie01");

        Battle.EnemyDestroy(new EnemyState(Enemy.list[0]) { _score = 30 }, EnemyItem.Zero);
        user._totalStat += Run._areaState;

        Assert.Equal(long.MaxValue, Run._score.Value);
        Assert.Equal((int.MaxValue, int.MaxValue),
            (user._totalStat._fireCount, user._totalStat._destroyCount["zombie01"]));
    }

    /// <summary>
    /// Coins are drawn between 7.2 and 7.8 and paid as 7, so fractions are cut off and not rounded.
    /// Once the stage is over, a kill brings neither score nor coins, and the health item leaves 95
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 7, 100)]
    [InlineData(true, 0, 0, 95)]
    public void A_kill_pays_only_while_the_stage_runs(bool isOver, long score, int coins, float health)
    {
        Battle.StagePrepare();
        (Battle._stageIsEnd, Battle._fullHp, Battle._currentHp.Value) = (isOver, 100, 95);

        Battle.EnemyDestroy(new EnemyState(Enemy.list[0]) { _score = 30, _coin = new(7.2f, 7.8f) },
            EnemyItem.Zero with { _rewardHealth = true });

        Assert.Equal((score, coins, health), (Run._score.Value, Battle._coinCollect.Value, Battle._currentHp.Value));
    }

    [Fact]
    public void An_endless_stage_arms_the_bought_bots_and_keeps_nothing_of_the_tutorial()
    {
        // Leaves tutorial state behind on purpose, so that InfinityPrepare has something to clear.
        Battle.TutorialPrepare();
        Data.infinityBot.AddBotSlot(1);
        Endless._playerStats._level = 5;
        Endless._currentStageNum.Value = 2 * (Background._infinityBgFullPointCount + 1);

        Battle.InfinityPrepare();

        Assert.Equal(["pistol01", "pistol02"], Battle._gunStates.Keys);
        // Same instead of Equal: the bot must hold the very gun record that the data hands out, or
        // later changes to one would miss the other.
        Assert.Same(Endless._botStats[1]._willEquipGun, Data.infinityBot.GetCurrentGunStateOfBot(1));
        Assert.Equal((false, 120, 1),
            (Battle._isInTutorial, Battle._currentHp.Value, InfinityGameState.Instance._fieldPosIndex));
    }
}
