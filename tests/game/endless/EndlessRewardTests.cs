/*
 * Checks what a battle pays and when: score, gold and experience for each kill, gold at the end of
 * a stage, and the card and frontier of a first clear. The constructor gives the minion fixed
 * rewards, so every sum can be stated exactly. Score and gold gather in Stage during the battle,
 * while experience goes to the player's stats. EndGame then carries the gathered gold into the
 * total in Endless.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class EndlessRewardTests : EndlessTest
{
    public EndlessRewardTests()
    {
        // Equal ends of the coin range make each drop exactly 40. This must be set before a minion
        // is sent.
        var shambler = Data.enemy.GetEnemy("inf-minion");
        (shambler._score, shambler._coin, shambler._exp) = (10, new(40, 40), 7);
    }

    static (int Score, int Gold, long Exp) Earned =>
        (Stage._scoreCollect, Stage._goldCollect.Value, Endless._playerStats._exp);

    /// <summary>
    /// A bot's kill pays a quarter and no experience: 40 gold becomes 10, and a score of 10 becomes
    /// 2.5, then 2.
    /// </summary>
    [Theory]
    [InlineData(Damage.ByPlayer, 10, 40, 7)]
    [InlineData(Damage.ByBot, 2, 10, 0)]   // 2.5 rounds to even
    public void A_kill_pays_by_who_made_it(int dealer, int score, int gold, long exp)
    {
        Kill(Send("minion", 20), dealer);
        Assert.Equal((score, gold, exp), Earned);
    }

    [Fact]
    public void A_zombie_killed_twice_by_one_blast_dies_once()
    {
        int deaths = 0;
        Stage._onEnemyDestroyed.Listener += _ => deaths++;
        var zombie = Send("minion", 20);
        zombie.DestoryParts(Damage.ByPlayer);
        // The second blow finds the zombie already dead, so it must raise no event and leave no
        // second corpse.
        zombie.DestoryParts(Damage.ByPlayer);

        Assert.Equal((1, 1), (deaths, Scenes.FindAll<Mirefold.EnemyZombieEnd>().Length));
    }

    [Fact]
    public void The_living_pay_nothing_when_the_field_goes_but_are_counted_out()
    {
        Kill(Send("minion", 20));
        // Switching the object off removes the zombie without a kill. It still has to leave the
        // count, or its spawner would never be complete.
        Send("minion", 20).Owner.SetActive(false);

        Assert.Equal((10, 40, 7), Earned);
        Assert.Equal((0, true), (InfinityTrackControl.fullSpanwCount, Spawner(1).IsComplete));
    }

    [Fact]
    public void A_kill_after_the_end_adds_nothing_to_what_was_paid()
    {
        var zombie = Send("minion", 20);
        InfinityGameControl.EndGame();
        Kill(zombie);
        Assert.Equal((0, 0, 0), Earned);
    }

    [Fact]
    public void Gold_and_score_at_the_top_stay_there_after_a_kill_and_a_stage_end()
    {
        (Endless._gold.Value, Endless._score.Value) = (long.MaxValue - 1, long.MaxValue);
        // The gold has room for 1 more and the score for none, while the kill earns 40 and 10. A
        // plain sum would wrap round to a negative number.
        Kill(Send("minion", 20));
        InfinityGameControl.EndGame();
        Assert.Equal((long.MaxValue, long.MaxValue), (Endless._gold.Value, Endless._score.Value));
    }

    /// <summary>
    /// The frontier is 4. Clearing 4 gives a card and moves it to 5, while clearing 2 again or
    /// losing 4 does neither. The gathered 120 gold is paid in all three cases.
    /// </summary>
    [Theory]
    [InlineData(4, true, 1, 5)]
    [InlineData(2, true, 0, 4)]
    [InlineData(4, false, 0, 4)]
    public void Only_a_first_clear_finds_a_card_and_moves_the_frontier(int stage, bool isClear, int cards, int frontier)
    {
        (Endless._newChallangeStageNum.Value, Endless._currentStageNum.Value) = (4, stage);
        (Stage._goldCollect.Value, Battle._stageIsClear) = (120, isClear);

        InfinityGameControl.EndGame();
        if (isClear) InfinityGameControl.ClearStage();

        Assert.Equal(
            (120, cards, frontier),
            (Endless._gold.Value, Endless._upgradeInventory.Count, Endless._newChallangeStageNum.Value));
    }

    /// <summary>
    /// Back at 0.5 s is too early and is ignored, and the banner later answers by itself. At 1.3 s
    /// it answers at once and must not answer again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.3f, 1)]
    public void The_level_banner_answers_once_however_it_is_dismissed(float backAt, int answersAtOnce)
    {
        var banner = Spawn("use: /Menu/menuInfinityLevelUp").Require<MenuInfinityLevelUp>();
        banner.Opening();
        StepSeconds(backAt);
        banner.OnBackEvent();
        Assert.Equal(answersAtOnce, TimesSent("NEXT"));

        StepSeconds(3);
        Assert.Equal(1, TimesSent("NEXT"));
    }
}
