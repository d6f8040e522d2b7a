/*
 * Checks the rules that carry a campaign forward: what a new run keeps, how upgrades stack into
 * gun stats, what can be discovered, how the score is worked out and how enemies grow. The
 * constructor starts a run, and each test then overwrites the data rows or tuning values it
 * depends on, so that the expected numbers follow from the test itself. Several tests call
 * Run.Restart again, since that is the step that applies bought upgrades and drops what belonged
 * to the old run.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class CampaignRuleTests : GameDataTest
{
    public CampaignRuleTests() => Run.Restart(0);

    /// <summary>
    /// The carried amount is capped by the limit and then raised to the starting coins: 1200 with a
    /// limit of 500 gives 500, while a limit of 0 or a remainder of 10 gives 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1200, 20)]
    [InlineData(500, 1200, 500)]
    [InlineData(500, 10, 20)]
    public void A_new_run_carries_coins_over_up_to_the_strongbox(float limit, long left, long expected)
    {
        Tuning._defaultStartCoin = 20;
        SetBaseValue(BasePropType.CoinPlus, limit);
        Run._coin.Value = left;
        Run.Restart(0);
        Assert.Equal(expected, Run._coin.Value);
    }

    [Theory]
    [InlineData(3, "map")]
    [InlineData(4, "equip")]
    public void Guns_bought_on_the_board_start_every_run_and_at_most_three_of_a_class_are_built(int rifles,
        string expected)
    {
        // A small menu machine turns the event sent by Restart into a state that can be checked:
        // NEW_GAME leads to map and GUN_EQUIP to equip.
        Author("Fsm/menu.yaml", """
            FsmEntity: {}
            Machine:
              states: { choose: { on: { NEW_GAME: map, GUN_EQUIP: equip } }, map: [], equip: [] }
            """);
        FsmEntity.PushFsmEntity("menu");
        Step();
        for (int bought = 1; bought <= rifles; bought++)
            Data.baseProp.SetPropLevel(BasePropType.Gun, bought, $"rifle0{bought}");

        Run.Restart(0);

        // A fourth rifle stays a mere blueprint, and the player is sent to the equip screen to
        // choose. With three there is nothing to decide and the map opens.
        Assert.Equal((3, rifles - 3), (Data.gun.ActiveGunNum(GunType.Rifle), Data.gun.DeactiveGunNum(GunType.Rifle)));
        Assert.Equal(expected, FsmEntity.currentFsm!.ActiveState);
    }

    [Fact]
    public void Upgrades_reach_the_live_records_after_a_new_run_and_a_cloud_load()
    {
        Data.gun.SetPropLevel("pistol01", GunPropType.Damage, 2);
        Data.baseProp.SetPropLevel(BasePropType.Life, 1);
        Run.Restart(0);
        // Gun upgrades end with their run, whereas the Life level bought on the board lives on and
        // is raised below.
        Assert.Equal(0, Data.gun.GetPropLevel("pistol01", GunPropType.Damage));

        // Puts a copy in place of the live user data, as loading a save does. Code that kept a
        // reference to the old records would write the upgrades below into the wrong ones.
        Utility.DeepClone(User).Init();
        Data.gun.SetPropLevel("pistol01", GunPropType.Damage, 1);
        Data.baseProp.SetPropLevel(BasePropType.Life, 2);
        // Single also proves that Life went from level 1 to 2 within one record; a second record
        // for the same type would make it throw.
        Assert.Equal((1, 2), (Run._gun[0]._value[0]._upgrade.Single()._level, User._baseUpgrade.Single()._level));
    }

    [Fact]
    public void A_guns_stats_stack_its_upgrades_the_base_upgrade_and_the_permanent_bonus()
    {
        var gun = Data.gun.GetGun("shotgun01");
        (gun._stat._damage, gun._stat._magazine, gun._stat._effectRange, gun._stat._deactiveRange) = (300, 6, 10, 1.5f);
        // The value arrays are indexed by level, so level 1 picks 0.5 for damage and 2.9 for the
        // magazine.
        gun._stat._upgradeProp = [new() { _type = GunPropType.Damage, _value = [0, 0.5f] },
            new() { _type = GunPropType.Magazine, _value = [0, 2.9f] }];
        Data.gun.SetPropLevel(gun.id, GunPropType.Damage, 1);
        Data.gun.SetPropLevel(gun.id, GunPropType.Magazine, 1);
        SetBaseValue(BasePropType.Damage, 1);
        Data.gun.PersistBuy(gun.id);

        var state = new GunState(gun.id);

        // Damage grows from 300 to 1350 once the three bonuses are stacked. The magazine is cut
        // down from 8.9 to 8, and the end range is 10 times 1.5.
        Assert.Equal((1350, 8, 15), (state._damage, state.remainBullet.Value, state._effectEndRange));
        // The texts show a fifteenth of the damage: 1350 reads 90 here, and 300 times 1.5 reads 30
        // below.
        Assert.Equal("<color=yellow>Damage</color> <size=120%>90</size>",
            Data.gun.GetFinalDesc(gun.id, GunPropType.Damage, false));
        Assert.Equal("<color=yellow>Damage</color> <size=120%>30</size>",
            Data.gun.GetOriginalDesc(gun.id, GunPropType.Damage, 1.5f));
        Assert.Equal("10<size=80%>-15m</size>", Data.gun.GetFinalDesc(gun.id, GunPropType.Range, true));
    }

    [Fact]
    public void A_discovery_repeats_for_a_seed_and_offers_no_gun_twice()
    {
        Run._areaMap._areas[0]._discoverItemType = BulletType.Sniper;
        // Nothing found here is registered, so the twenty tries start from the same state and must
        // agree.
        Assert.Single(Enumerable.Range(0, 20).Select(_ => Discover(seed: 7)).Distinct());

        // Registers one find per sniper gun in the data. If a gun came up twice, another would be
        // left over and the check for null below would fail.
        for (int lacking = Data.gun.Number(BulletType.Sniper); lacking > 0; lacking--)
            Data.gun.RegistGun(Discover(7)!, false, false);
        Assert.Null(Discover(7));
        // With nothing new to offer, the discovery names a gun of the same kind that the player
        // already has.
        Assert.Equal(BulletType.Sniper, Data.gun.GetGun(Battle._discoveredAlreadyHaveItem!)._bulletType);

        static string? Discover(int seed)
        {
            Dice.Seed(seed);
            // Null stands for no find, so a name left over from an earlier discovery is not taken
            // for a new one.
            return Run.DiscoverGunItem() ? Battle._discoveredItem : null;
        }
    }

    /// <summary>
    /// Each retreat costs 0.01 of the score. In the second case 60 retreats would take 600 from
    /// 1000, but the limit of 50 leaves 500.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 25, 6750)]
    [InlineData(false, 0, 60, 500)]   // only 50 retreats count
    public void The_final_score_rewards_a_clear_and_lives(bool isClear, int lives, int retreats, long expected)
    {
        Tuning._retreatPenalty = 0.01f;
        (Run._score.Value, Run._life.Value, Run._retreat.Value) = (1000, lives, retreats);
        Assert.Equal(expected, Run.GetFinalScore(isClear));
    }

    [Theory]
    [InlineData(EnemyType.LightArmor, "Normal Shotgun LargeCaliber Sniper Battery Rocket")]
    [InlineData(EnemyType.HeavyArmor, "LargeCaliber Sniper Rocket")]
    [InlineData(EnemyType.Shield, "Sniper Battery Rocket")]
    [InlineData(EnemyType.Titan, "Sniper Rocket")]
    public void Armour_yields_to_some_bullets_and_to_all_under_the_boost(EnemyType armour, string expected)
    {
        // The accepted kinds are joined in the order of Kinds.Bullets, so the expected text has to
        // list them in that order too.
        Assert.Equal(expected,
            string.Join(' ', Kinds.Bullets.Where(bullet => Data.IsAcceptableDamage(bullet, armour))));
        Battle._boostState._piercing = true;
        // Normal bullets fail against three of the four armours above, so there it is the boost
        // that lets them through.
        Assert.True(Data.IsAcceptableDamage(BulletType.Normal, armour));
    }

    /// <summary>
    /// Changes apply from left to right: 600 doubled plus 10 is 1210, but 10 added first and then
    /// doubled is 1220. An attack speed of 2 halves the interval from 4 to 2. Names ignore case,
    /// the first of two types stands, and entries that cannot be read are skipped.
    /// </summary>
    [Theory]
    [InlineData(null, 600, 4, EnemyType.LightArmor)]
    [InlineData("hp:2, HP+:10", 1210, 4, EnemyType.LightArmor)]
    [InlineData("hp+:10,hp:2,atkSpd:2", 1220, 2, EnemyType.LightArmor)]
    [InlineData("type:SHIELD, type:titan, nonsense, hp:x", 600, 4, EnemyType.Shield)]
    public void An_enemy_grows_with_difficulty_and_turns_and_then_takes_its_squads_changes(
        string? changes, float hp, float interval, EnemyType armour)
    {
        var squad = EnemyTrackNode.list[0];
        var row = Data.enemy.GetEnemy(squad._enemyId);
        (row._fullHp, row._fullHpCurve, row._type) = (100, Curve.Linear(new(0, 1), new(4, 9)), EnemyType.LightArmor);
        (row._attackInterval, row._attackIntervalCurve) = (new(4, 6), Curve.Constant(1));
        (Run._difficult, Run._enemyHpUpgradeStep, Tuning._enemyHpUpgradePercent) = (1, 2, 0.25f);
        Run._areaMap._areas[0]._points[1]._difficult = 0.5f;
        squad._stringArgs = changes;

        var state = Data.enemy.MakeEnemyState(squad.id, new(0, 1));

        Assert.Equal((hp, interval, armour), (state._fullHp, state._attackInterval.min, state._type));
    }

    /// <summary>
    /// Sets the value at level 0, so it takes effect without buying an upgrade.
    /// </summary>
    static void SetBaseValue(BasePropType type, float value) => Tuning.GetBaseProp(type)._value[0] = value;
}
