/*
 * Drives the menus around a run in the main scene that MainSceneTest prepares: dialogues,
 * difficulty, intro, options, top bar, result, failure, ranking and resurrection. A test that
 * checks what a screen shows writes the run, battle or preference state first, then opens the
 * screen by name and reads its labels and active flags. Where a press should lead elsewhere,
 * CountEvents is called before the press, so that its machine is on the stack to count the events.
 * Time moves only through the step helpers, so waits are exact.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class FrontEndTests : MainSceneTest
{
    [Fact]
    public void A_dialogue_answers_its_latest_opener_and_only_once()
    {
        var (first, second) = (0, 0);
        Dialogue.Ask("newGame", "newGameDesc", () => first++);
        // The same dialogue is asked for again before any step has run. The later callback has to
        // replace the earlier one, which is why the expected counts are 0 and 1.
        Dialogue.Ask("newGame", "newGameDesc", () => second++);
        StepSeconds(Settle);
        var dialogue = Manager.FindMenuFromActived<Dialogue>()!;
        Click(dialogue, "yes");
        // The dialogue has already answered, so this press must change nothing; a second call
        // would make the count 2.
        Click(dialogue, "yes");

        Assert.Equal((0, 1), (first, second));
        Assert.False(dialogue._oSub!.IsActive);
    }

    [Fact]
    public void A_dialogue_cancels_itself_in_game_time()
    {
        int refusals = 0;
        var dialogue = Open<Dialogue>(Dialogue.Plain);
        // One second is half of each wait below, so either wait would be enough to cancel the
        // dialogue if its countdown were running.
        dialogue._autoCancelTime = 1;
        dialogue.Init(new ModalContents { noCallback = () => refusals++ });
        PauseGame.Pause();
        StepSeconds(2);
        // Two seconds went by under the pause and the dialogue is still open, so the countdown
        // does not run while the game is paused.
        Assert.True(dialogue.IsOpen);

        PauseGame.Resume();
        StepSeconds(2);
        Assert.Equal((1, false), (refusals, dialogue.IsOpen));
    }

    [Fact]
    public void A_new_run_over_an_old_one_asks_keeps_its_statistics_and_is_announced_once()
    {
        var machine = CountEvents("NEW_GAME");
        // Seven stands for the old run's statistics. After the new run begins, it must be found in
        // the user's total, and the run's own count must be back at 0.
        Run._areaState._fireCount = 7;
        Click(Open<MenuSelectDifficult>("menuSelectDifficult"), "start");
        StepSeconds(Settle);
        // Starting over an existing run only opens the question. The event must wait for the
        // "yes", or the old run would be lost without consent.
        Assert.Equal(0, machine.Get<int>("NEW_GAME"));

        Click(Manager.FindMenuFromActived<Dialogue>()!, "yes");
        Assert.Equal(1, machine.Get<int>("NEW_GAME"));
        Assert.Equal((7, 0), (UserData.Instance._totalStat._fireCount, Run._areaState._fireCount));
    }

    [Fact]
    public void The_skip_option_passes_the_story_by()
    {
        var machine = CountEvents("CONTINUE_GAME");
        // Set before the intro opens, since the story is passed by on opening: every label stays
        // empty and the continue event is sent once, with no press.
        PrefStandard.Instance.introSkip = 1;
        Assert.All(Open<MenuIntro>("menuIntro")._tWord, label => Assert.Empty(label.Text));
        Assert.Equal(1, machine.Get<int>("CONTINUE_GAME"));
    }

    [Fact]
    public void The_options_name_the_language_in_force_when_the_stored_one_is_not_had()
    {
        // As a settings file that names a language the game has no texts for, which gave way to the system's.
        Settings.Set("brasswick.language", "KLINGON");
        PrefStandard.Instance.LoadPref();
        // Set after LoadPref, so that the stored name and the language in force differ when the
        // options open. The label must follow the language in force.
        Localization.language = "japanese";

        Assert.Equal("日本語", Open<MenuOption>("menuOption")._tLanguage.Text);
    }

    [Theory]
    [InlineData("medal", false, false)]
    [InlineData("creditAdd", false, true)]
    [InlineData("anything", true, true)]
    public void The_top_bar_is_laid_out_by_state_name(string state, bool coins, bool shop)
    {
        // The three cases are a state that hides both coins and shop button, one that hides only
        // the coins, and a name with no layout of its own, which shows both. The medals stay
        // visible in all three.
        var bar = Open<MenuTop>("menuTop");
        bar.StateChange(state);
        Assert.Equal((coins, shop, true), (bar._oCoin.IsActive, bar._bCreditAdd.IsActive, bar._oMedal.IsActive));
    }

    [Fact]
    public void The_result_names_the_stage_that_was_fought_and_not_the_next()
    {
        (GameState.Instance._targetPosBeforeBattle, Run._selectedStage) = (new(0, 1), new(0, 4));
        // The position saved before the battle is point 1 and the selected stage is already point
        // 4, so a name ending in 4 would mean that the wrong field was read.
        Assert.Equal("Tallow Docks-1", Open<MenuGameResult>("menuGameResult")._tAreaName.Text);
    }

    [Theory]
    [InlineData(104.9f, 2, "fallen")]
    [InlineData(105, 2, "late")]
    [InlineData(104.9f, 0, "lastFall")]   // the run ends, unless the player rises again
    public void A_lost_stage_says_whether_time_ran_out_on_pauses_aside_or_the_last_life_went(
        float endTime, int livesLeft, string shown)
    {
        // The limit falls at 10 + 90 + 5 = 105, as the five paused seconds are given back. An end
        // at 104.9 is therefore a fall in time, and one at exactly 105 is already late.
        var battle = GameState.Instance;
        (battle._stageStartTime, battle._stageLimitTime, battle._stagePauseDuration) = (10, 90, 5);
        (battle._stageEndTime, Run._life.Value) = (endTime, livesLeft);
        SceneObject screen = Open<MenuGameFailed>("menuGameFailed").Owner;
        string[] states = ["fallen", "late", "lastFall"];
        // Comparing the whole list of active panels also fails when two of them show at once.
        Assert.Equal([shown], states.Where(name => screen.Descendant(name)!.IsActive));
    }

    [Theory]
    [InlineData(9, "10")]    // the house's own board: the player is last of a page
    [InlineData(12, "0")]    // a longer board: its page of ten does not hold the player, who is given no rank
    public void A_player_finds_their_own_row_on_the_ranking(int houseScores, string rank)
    {
        // House scores run 1000, 2000 and so on, all above the player's 500. Nine of them put the
        // player tenth; twelve put the player thirteenth, past the page of ten.
        LocalServiceTables.Instance.houseScores = [.. Enumerable.Range(1, houseScores)
            .Select(house => new LocalServiceTables.HouseScore { name = $"House {house}", score = house * 1000 })];
        PlatformServices.Game.ReportScore(ServiceIds.TotalScoreBoard, 500, _ => { });
        var screen = Open<MenuRank>("menuRank");
        StepSeconds(Settle);

        ARankRecord you = Assert.Single(screen._ranks, row => row.Owner.IsActive && row._oPlayerMark.IsActive);
        // In both cases the player's row is the last one of the screen, whether or not it has a
        // rank.
        Assert.Equal((rank, screen._ranks[^1]), (you._tRank.Text, you));
        Assert.Contains(you._tName, Engine.Canvas.Shown.Graphics());
    }

    [Fact]
    public void A_video_that_answers_after_a_paid_resurrection_gives_no_second_life()
    {
        (Run._life.Value, UserData.Instance._cashPoint.Value) = (0, 1000);
        var screen = Open<MenuCompleteFailed>("menuCompleteFailed");
        Click(screen, "resurrect");
        // Called directly, as the late answer of a video would be. The paid resurrection has
        // already raised both life and count to 1, and neither may reach 2.
        screen.RewardAdsResult(true);
        Assert.Equal((1, 1), (Run._life.Value, Run._resurrectionCount.Value));
    }
}
