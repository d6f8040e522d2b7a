/*
 * Follows tips from request to dismissal through the static queue in MenuTip. A request joins the
 * queue, the tip at its head is open and holds the pause, and closing it brings up the next. A tip
 * that was read is marked by a flag and does not open again, so several tests check the queue, the
 * pause depth and the flag together.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class TipTests : MainSceneTest
{
    [Fact]
    public void Tips_take_turns_pause_the_game_and_are_shown_once()
    {
        MenuTip.OpenTip("tipEnemyArmor", 0);
        MenuTip.OpenTip("tipAtk", 0.2f);
        // The same tip is asked for twice, and the queue must hold it once.
        MenuTip.OpenTip("tipAtk", 0);
        StepSeconds(Settle);
        Assert.Equal(["tipEnemyArmor", "tipAtk"], MenuTip.tipQueue);

        PressBack();
        // The first press leaves the tip open; only the second closes it and lets the next one in.
        // The pause depth stays 1 across the change.
        Assert.Equal(["tipEnemyArmor"], OpenNames);
        PressBack();
        Assert.Equal(["tipAtk"], OpenNames);
        Assert.Equal(1, PauseGame.pauseDepth);

        PressBack();
        MenuTip.OpenTip("tipAtk", 0);
        Assert.Empty(OpenNames);
        Assert.Equal(0, PauseGame.pauseDepth);
    }

    [Theory]
    [InlineData(GameMode.Infinity, false)]
    [InlineData(GameMode.Roguelike, true)]
    public void No_tip_opens_outside_the_campaign(GameMode mode, bool inTutorial)
    {
        (GameState.Instance._currentGameMode, GameState.Instance._isInTutorial) = (mode, inTutorial);
        // Each case fails for one reason only: the first for its mode, the second for the
        // tutorial.
        MenuTip.OpenTip("tipAtk", 0);
        Assert.Empty(OpenNames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tip_that_vanishes_unread_frees_the_queue_and_stays_unread(bool isDestroyed)
    {
        MenuTip.OpenTip("tipAtk", 0);
        MenuTip.OpenTip("tipLife", 0);
        // Destroying the object and disabling the menu are both ways to vanish without being read.
        // Either must pass the turn on and leave the flag at 0.
        if (isDestroyed) Manager.FindMenuFromActived<MenuTip>()!.Owner.Destroy();
        else Manager.DisableMenu("tipAtk");
        StepSeconds(Settle);

        Assert.True(Manager.FindMenuFromActived<MenuTip>("tipLife")?.IsLive);
        Assert.Equal(1, PauseGame.pauseDepth);
        Assert.Equal(0, Flag.Instance.GetFlag("tipAtk"));
    }

    [Fact]
    public void A_tip_that_cannot_open_is_dropped()
    {
        MenuTip.OpenTip("tipAtk", 0.2f);
        // The manager goes within the 0.2 seconds of delay, so the tip has nowhere to open when
        // its time comes.
        Manager.Owner.Destroy();
        StepSeconds(Settle);
        Assert.Empty(MenuTip.tipQueue);
    }

    [Theory]
    [InlineData("next", 0)]
    [InlineData("later", 1)]
    public void A_video_tip_comes_again_if_its_screen_could_not_take_the_press(string button, int flag)
    {
        MenuTip.OpenTip("tipDReward", 0);
        StepSeconds(Settle);
        Click(Manager.FindMenuFromActived<MenuTip>()!, button);

        Assert.Empty(OpenNames);
        // A flag of 0 lets the tip come again; "later" counts as read.
        Assert.Equal(flag, Flag.Instance.GetFlag("tipDReward"));
    }
}
