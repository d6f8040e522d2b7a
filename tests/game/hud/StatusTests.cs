/*
 * Checks that the status displays follow the battle's state: health, stage clock, messages, gun
 * panel, enemy growth and turn count. The tests set values on Battle, Run or Tuning, open the menu
 * or spawn a lone label, and compare the text shown. One more test holds the open HUD to frames
 * without allocations.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class StatusTests : HudTest
{
    static SceneObject Status => Open<Menu>("menuBattleStatus").Owner;

    [Theory]
    [InlineData(30.5f, "31", 0, false)]
    [InlineData(30, "30", 1, false)]
    [InlineData(29.9f, "30", 1, true)]
    public void Low_health_shows_on_the_pause_button_and_then_warns(float hp, string shown, int look, bool warns)
    {
        (Battle._fullHp, Battle._currentHp.Value) = (100, hp);
        // Marks the low-health tip as seen, so that it does not open over the menus under test.
        Flag.Instance.SetFlag("tipHpLow");

        Assert.Equal(shown, Status.GetBelow<UIHealthPoint>()!._tHp.Text);
        // The button changes its look at 30 of 100 already, the warning only below it. The text
        // rounds up, so 29.9 still reads 30.
        Assert.Equal(look, Open<MenuControl>()._pauseState.currentTabNum);
        Assert.Equal(warns, Open<MenuHpWarn>()._oWarn.IsActive);
    }

    [Fact]
    public void The_clock_waits_for_the_stage_and_beeps_each_of_its_last_seconds_once()
    {
        Battle._stageLimitTime = 6.5f;
        Label seconds = Status.GetBelow<UIStageTime>()!._tTime;
        StepSeconds(3);
        // Until the start time is set the clock stands at its limit, 6.5 rounded up.
        Assert.Equal("7", seconds.Text);

        Battle._stageStartTime = Clock.Now;
        StepSeconds(4);
        // After 4 s there are 2.5 s left, shown as 3, and the seconds 5, 4 and 3 have beeped once
        // each.
        Assert.Equal(("3", 3), (seconds.Text, SoundOutput.TimesPlayed["beepTime"]));
    }

    [Fact]
    public void Messages_leave_in_order_and_the_list_starts_again_at_the_top()
    {
        var list = Status.GetBelow<UIMessageList>()!;
        list.SetMessage("first");
        StepSeconds(1);
        list.SetMessage("second");
        // The first message is now half a second past its time and the second, sent 1 s later,
        // half a second short of it.
        StepSeconds(list._messageDuration - 0.5f);
        Assert.Equal(["second"], TextsOf(list.Owner));

        StepSeconds(1.5f);
        list.SetMessage("third");
        Assert.Equal(list.Owner.Position, list.Owner.GetAllBelow<SlotMessage>().Single().Owner.Position);
    }

    [Fact]
    public void The_gun_panel_shows_the_rounds_of_the_gun_in_hand_as_they_are_fired()
    {
        var hud = Open<MenuHud>("menuHud");
        (string Gun, string Round)[] guns = [("rifle01", "Normal"), ("shotgun01", "Shotgun"), ("pistol01", "Normal")];
        foreach ((string gun, string round) in guns)
        {
            var state = Battle._currentGunState = new GunState(gun) { _magazine = 8 };
            Battle._onCurentGunChange.Raise();
            state.remainBullet.Value = 7;
            // Raised by hand, as no shot is fired here: the panel redraws on the event.
            Battle._onCurrentBulletNumChange.Raise(7);
            Assert.Equal(
                ("uBullet-" + round, "7<size=80%>/8</size>"), (hud._iBulletType.Sprite?.Name, hud._tBullet.Text));
        }
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        foreach (string menu in new[] { "menuEnemyTrail", "menuReticle", "menuHud", "menuBattleStatus", "menuControl" })
            Open<Menu>(menu);
        // Lets the menus settle, so that the cost of opening them is not measured.
        Step(10);

        Assert.Equal(0, Allocations.Of(() => Step(30)));
    }

    [Fact]
    public void The_enemies_growth_is_written_without_rounding_noise()
    {
        (Tuning._enemyAtkUpgradePercent, Run._enemyAtkUpgradeStep) = (0.1f, 3);
        var label = Spawn("{ Label: {}, UIEnemyState: { _tDesc: self } }").Require<Label>();
        // A float cannot hold 0.1 exactly, so three steps of it must be rounded to read as a plain
        // 30.
        Assert.Equal("<size=80%><color=white>Enemy attack</color></size>\n+30%\n\n", label.Text);
    }

    [Theory]
    [InlineData(0, "0 turns")]
    [InlineData(1, "1 turn")]
    [InlineData(2, "2 turns")]
    public void The_turn_count_reads_as_a_number_of_turns(int turns, string shown)
    {
        Run._gameTurnCount.Value = turns;
        var label = Spawn("{ Label: {}, UITurnCount: { _tTurn: self } }").Require<Label>();
        Assert.Equal(shown, label.Text);
    }
}
