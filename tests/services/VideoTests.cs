/*
 * Checks when reward videos, interstitials and the banner become ready, what they answer, and that
 * they leave the game as they found it. Most tests call Initialise to get past the first preload,
 * ask for a video, step the clock and compare the list of answers, where true means a reward or a
 * finished showing. A request must be answered once, so the tests step well past the expected
 * moment to catch a second answer.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class VideoTests : MenuTest
{
    /// <summary>
    /// Seconds into a video at which its answer has not come yet; with Settle added, it has.
    /// </summary>
    const float WholeVideo = 5.9f;
    const float FirstPreload = 5.1f;

    readonly List<bool> _answers = [];

    public VideoTests() => SpawnMenus("- { name: backdrop, use: screen, with: { back: none } }");

    [Fact]
    public void Three_videos_in_a_row_each_pay_once_even_on_a_paused_screen()
    {
        Initialise();
        PauseGame.Pause();
        // Asks for the next video from inside the answer to the last, and stops at three.
        void Next(bool earned)
        {
            _answers.Add(earned);
            if (_answers.Count < 3) RewardAds.ViewRewardAd(Next);
        }

        RewardAds.ViewRewardAd(Next);
        StepSeconds(30);
        Assert.Equal([true, true, true], _answers);
        // Only the test's own pause is left, so each video gave back what it took.
        Assert.Equal(1, PauseGame.pauseDepth);
        Assert.Empty(OpenNames);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("back key")]
    [InlineData("close all")]
    [InlineData("new scene")]
    public void A_video_that_is_cut_short_answers_false_once_and_lets_the_game_go_on(string how)
    {
        Initialise();
        RewardAds.ViewRewardAd(_answers.Add);
        StepSeconds(2);
        Assert.Equal(0, Clock.Scale);

        if (how == "skip") Click(LocalVideoScreen.Instance, "skip");
        else if (how == "back key") PressBack();
        else if (how == "close all") Manager.CloseAllMenuInPool();
        else Scenes.LoadNow("blank");
        // Long enough for a second answer to show up and for the next video to be loaded.
        StepSeconds(10);
        Assert.Equal([false], _answers);
        Assert.Equal((1f, true), (Clock.Scale, RewardAds.IsReady()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(WholeVideo)]
    public void A_second_press_is_refused_and_costs_no_reward(float after)
    {
        Initialise();
        List<bool> second = [];
        RewardAds.ViewRewardAd(_answers.Add);
        StepSeconds(after);
        Assert.Empty(_answers);
        RewardAds.ViewRewardAd(second.Add);
        StepSeconds(15);
        Assert.Equal([true], _answers);
        Assert.Equal([false], second);
    }

    [Fact]
    public void Without_a_video_only_the_latest_request_is_answered_and_loading_is_retried()
    {
        PlatformServices.AreReachable = false;
        RewardAds.ViewRewardAd(_ => Assert.Fail("This delivery was replaced."));
        RewardAds.ViewRewardAd(_answers.Add);
        StepSeconds(0.4f);
        Assert.Empty(_answers);
        StepSeconds(10);
        Assert.Equal([false], _answers);

        // No new request is made: the retry alone makes a video ready, between 4.9 and 5.1 s after
        // the connection is back.
        PlatformServices.AreReachable = true;
        StepSeconds(4.9f);
        Assert.False(RewardAds.IsReady());
        StepSeconds(0.2f);
        Assert.True(RewardAds.IsReady());
    }

    [Fact]
    public void An_interstitial_shows_only_once_it_was_loaded_and_frees_the_screen_for_the_next_video()
    {
        Initialise();
        // Nothing was requested yet, so this one answers false and opens nothing.
        AdNetworkHandler.ShowInterstitial(_answers.Add);
        AdNetworkHandler.RequestInterstitial();
        AdNetworkHandler.ShowInterstitial(_answers.Add);
        Assert.True(AdNetworkHandler.isFullAdOpen);
        StepSeconds(WholeVideo + Settle);

        Assert.Equal([false, true], _answers);
        Assert.Equal((false, false), (AdNetworkHandler.isFullAdOpen, AdNetworkHandler.IsInterReady()));
    }

    [Fact]
    public void The_banner_takes_its_room_from_the_menus_and_gives_it_back()
    {
        AdNetworkHandler.bannerHeight = 100;
        UiRect panel = Manager.mainMenuPanel._Rect!;

        AdNetworkHandler.ShowBanner();
        Assert.Equal(["localBanner"], OpenNames);
        // The panel loses the banner's 100 from 1080 and moves by half of it, which frees room at
        // one edge only.
        Assert.Equal((980, -50), (panel.Height, panel.AnchoredPosition.Y));

        RewardAds.HideBanner();
        Assert.Equal((1080, 0), (panel.Height, OpenNames.Length));
    }

    [Fact]
    public void The_first_video_is_asked_for_by_the_preload_tick_and_not_at_once()
    {
        AdNetworkHandler.InitAds();
        StepSeconds(4.9f);
        Assert.False(RewardAds.IsReady());
        StepSeconds(0.2f);
        Assert.True(RewardAds.IsReady());
    }

    /// <summary>
    /// The preload falls between 4.9 and 5.1 s after InitAds, so a video is ready once this
    /// returns.
    /// </summary>
    static void Initialise()
    {
        AdNetworkHandler.InitAds();
        StepSeconds(FirstPreload);
    }
}
