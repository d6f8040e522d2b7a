/*
 * Checks when a tip may open, wait or be dropped: during a fight one that finds another open, or
 * comes too soon after it, is dropped, while after the stage's end tips queue up.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class FightTipTests : HudTest
{
    public FightTipTests() => Battle._currentGameMode = GameMode.Roguelike;

    static string[] Queued => [.. MenuTip.tipQueue];

    static void CloseOpenTip()
    {
        MenuManager.Instance.FindMenuFromActived<MenuTip>()!.OnButtonNext();
        StepSeconds(1);
    }

    [Fact]
    public void In_a_fight_a_tip_over_another_or_just_after_it_waits_for_its_cause_to_come_again()
    {
        MenuTip.OpenTip("tipAutoTrigger", 0.5f);
        MenuTip.OpenTip("tipAtk", 0.5f);
        // Has no delay, so it opens first; the other two come due at 0.5 s, find it open and are
        // dropped.
        MenuTip.OpenTip("tipItems", 0);
        StepSeconds(1);
        Assert.Equal(["tipItems"], Queued);

        CloseOpenTip();
        MenuTip.OpenTip("tipAtk", 0);
        Assert.Empty(Queued);
        // The refused tip is not marked as seen, so its next cause can still show it.
        Assert.Equal(0, Flag.Instance.GetFlag("tipAtk"));

        StepSeconds(MenuTip.BreatherSeconds);
        MenuTip.OpenTip("tipAtk", 0);
        Assert.Equal(["tipAtk"], Queued);
        Assert.Equal(1, PauseGame.pauseDepth);

        // Once the fight is over, they wait their turn.
        CloseOpenTip();
        Battle._stageIsEnd = true;
        MenuTip.OpenTip("tipLife", 0);
        MenuTip.OpenTip("tipAutoTrigger", 0);
        Assert.Equal(["tipLife", "tipAutoTrigger"], Queued);
    }
}
