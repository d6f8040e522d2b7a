/*
 * Takes each gun of the table through raising, firing and reloading, first in the player's hands
 * and then in a bot's, and checks muzzle effects and hand-held rounds. The player's guns come from
 * Take and are fired by HoldTrigger, while a bot fires by itself once ArmBot has filled its saved
 * kit and the dummy is there as a target. Gun states are shared through Battle._gunStates, so a
 * test can change a bot's gun while he holds it.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>Every gun of the table with its own model and clips, in the player's hands and in a bot's.</summary>
public class ArmouryTests : RangeTest
{
    const float Distance = 8, FlightSeconds = 0.6f;

    [Fact]
    public void Every_gun_is_raised_hits_reloads_and_makes_way_for_the_next()
    {
        Dummy dummy = PlaceDummy(Distance);
        Assert.All(Gun.list, row =>
        {
            GunState gun = Take(row.id);
            Assert.True(Rig._aGun.Children[0].Name.StartsWith("g-pm-" + row.id) && Rig._fsm.ActiveState == "idle");

            // One dummy serves for the whole table, so hits by the gun before must be dropped.
            dummy.Hits.Clear();
            HoldTrigger();
            Assert.Equal(gun._magazine - 1, Held.GetCurrentBullet());
            Held.Reload();
            StepSeconds(gun._reloadInterval + 0.1f);

            Assert.Equal((gun._magazine, "idle"), (Held.GetCurrentBullet(), Rig._aGun.GetBelow<Animator>()!.StateOn()));
            // Checked after the reload, which gives a slow round time to arrive.
            Assert.Contains(dummy.Hits, hit => hit._type == row._bulletType && hit._dealerID == Damage.ByPlayer);
        });
    }

    [Fact]
    public void A_bot_takes_up_every_gun_in_turn_and_fires_and_reloads_it()
    {
        Dummy dummy = PlaceDummy(Distance);
        InfinityBot bot = ArmBot([.. Gun.list.Select(row => row.id)]);
        Assert.All(Gun.list, row =>
        {
            GunState gun = Battle._gunStates[row.id];
            // With a single round left, one shot empties the gun and forces the reload that is
            // checked below.
            gun.remainBullet.Value = 1;
            dummy.Hits.Clear();
            bot.SwitchGun(row.id);

            StepSeconds(gun._reloadInterval + 0.3f);
            Assert.True(bot._cGun is { IsReloading: true } && bot._gun == row);
            // A rocket is still on its way and needs the dummy in place for FlightSeconds; other
            // rounds have already struck. Afterwards the dummy is away during the reload, so the
            // bot has no target to spend the new rounds on and the magazine can be counted full.
            dummy.Owner.SetActive(row._type == GunType.Rpg);
            StepSeconds(FlightSeconds);
            dummy.Owner.SetActive(false);
            StepSeconds(gun._reloadInterval);
            dummy.Owner.SetActive(true);

            Assert.Equal(gun._magazine, gun.remainBullet.Value);
            Assert.Contains(dummy.Hits, hit => hit._type == row._bulletType && hit._dealerID == Damage.ByBot);
        });
    }

    [Fact]
    public void A_bot_waits_a_reload_and_for_leave_to_fire_and_changes_an_overheated_gun()
    {
        Dummy dummy = PlaceDummy(Distance);
        InfinityBot bot = ArmBot("rifle01", "pistol01");
        GunState gun = Battle._gunStates["rifle01"];
        // One shot now brings the gun to full heat.
        gun._heatPerFire = gun._fullHeat;

        StepSeconds(gun._reloadInterval - 0.1f);
        // Leave is withdrawn 0.1 seconds before the wait is over, so the silence in the next
        // second is due to the flag and not to the reload.
        InfinityGameState.Instance._botFireEnable = false;
        StepSeconds(1);
        Assert.Empty(dummy.Hits);

        InfinityGameState.Instance._botFireEnable = true;
        StepSeconds(HandlingSeconds);
        // One hit and the other gun in hand: the rifle fired once, overheated and was changed for
        // the pistol.
        Assert.Equal((1, "pistol01"), (dummy.Hits.Count, bot._gun!.id));
    }

    [Fact]
    public void A_scene_without_a_particle_spawner_still_shows_flash_and_impact()
    {
        ParticleSpawner.Instance!.Owner.DestroyNow();
        Take("pistol01");
        PlaceDummy(Distance);
        HoldTrigger();
        // The dummy gives the shot something to strike, so there is one effect for the flash and
        // one for the impact.
        Assert.Equal(2, Scenes.FindAll<TimeToDespawnUpdatable>().Length);
    }

    [Fact]
    public void A_grabbed_round_follows_the_hand_until_it_is_let_go()
    {
        Take("shotgun01");
        var grab = Rig._aGun.GetBelow<GunGrab>()!;
        GrabEntity link = grab._grabs[0];
        // Linking twice and breaking an unknown id must change nothing: the one break below has to
        // undo both links.
        grab.LinkTo(link._id);
        grab.LinkTo(link._id);
        grab.BreakOf("nothing");
        Step();
        Vector3 held = link._src.LocalPosition;
        Assert.Equal(
            0, Vector3.Distance(link._tgt.PointToWorld(link._posOffset), link._src.Position), tolerance: 1e-4f);

        grab.BreakOf(link._id);
        // The hand moves away after the release, and the round must stay where it was last held.
        link._tgt.LocalPosition += Vector3.One;
        Step();
        Assert.Equal(held, link._src.LocalPosition);
    }

    InfinityBot ArmBot(params string[] ids)
    {
        InfinityBotStat saved = Endless._botStats[0];
        saved._gun = [.. ids];
        // The states must exist before the first is looked up as the gun to equip, and the kit
        // must be complete before Init reads it.
        foreach (string id in ids) Battle._gunStates[id] = new GunState(id, isTutorial: true);
        saved._willEquipGun = Battle._gunStates[ids[0]];
        InfinityGameState.Instance._botFireEnable = true;

        var bot = Spawn("use: gunBots").GetBelow<InfinityBot>(includeInactive: true)!;
        bot.Init(botIndex: 0);
        return bot;
    }
}
