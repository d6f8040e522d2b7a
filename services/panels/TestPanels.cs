/*
 * Puts single calls to the ad, analytics, game and wallet services behind button methods that hold
 * little logic of their own. Where an answer is shown, it comes through a callback that writes to
 * a label, possibly well after the press. The ad buttons pass no callback, so their outcome is
 * seen in the log.
 */
namespace ZirkPackage.Brasswick;

// Buttons for trying the services by hand, on the sample screens.

public sealed class AdNetworkTest : Component
{
    public void OnButtonInit() => AdNetworkHandler.InitAds();

    public void OnButtonShowBanner() => AdNetworkHandler.ShowBanner();

    public void OnButtonHideBanner() => AdNetworkHandler.HideBanner();

    /// <summary>
    /// The show button needs this pressed first, and the load finished; until then it only logs
    /// that nothing is ready.
    /// </summary>
    public void OnButtonRequestInterstitial() => AdNetworkHandler.RequestInterstitial();

    public void OnButtonShowInterstitial() => AdNetworkHandler.ShowInterstitial(null);

    public void OnButtonRequestVideo() => AdNetworkHandler.RequestRewardVideo();

    public void OnButtonShowVideo() => AdNetworkHandler.ShowRewardVideo(null);
}

public sealed class AnalyticsTest : Component
{
    public void OnButtonEvent() => AnalyticsManager.Instance.LogEvent("Stage_1");

    public void OnButtonLogin() => AnalyticsManager.Instance.EventLogin();

    public void OnButtonCheckDependencies() => AnalyticsManager.Instance.CheckAndFixDependencies();
}

public sealed class SocialTest : Component
{
    const int ScoreStep = 100;

    public long score;
    public required Label text;

    public void OnButtonSignIn() => PlayService.SignIn();

    /// <summary>
    /// Without a sign-in the answer is false at once. The label reads the field when the answer
    /// arrives: send 100, press raise while waiting, and it shows 200 beside the result for 100.
    /// </summary>
    public void OnButtonReport() =>
        PlayService.ReportScore(score, ServiceIds.TotalScoreBoard, success => text.Text = $"{score} : {success}");

    public void OnButtonLeaderboard() => PlayService.ShowLeaderboardUI(ServiceIds.TotalScoreBoard);

    public void OnButtonAchievements() => PlayService.ShowAchievementsUI();

    /// <summary>
    /// Goes to the service directly, without the sign-in step that the two buttons above take.
    /// </summary>
    public void OnButtonLoadScores() => PlatformServices.Game.LoadScores(
        ServiceIds.TotalScoreBoard, page => Array.ForEach(page.Scores, each => Log.Info(each.ToString())));

    public void OnButtonRaise() => text.Text = $"{score += ScoreStep}";

    public void OnButtonLower() => text.Text = $"{score -= ScoreStep}";
}

/// <summary>Signs in and out, and says what it is doing.</summary>
public sealed class GUITestButton : Component
{
    public required Label status;

    public void Login() => Try(nameof(Login), () => PlayService.SignIn(success => status.Text = $"Login ? {success}"));

    public void Logout() => Try(nameof(Logout), PlayService.SignOut);

    public void ShowLeaderBoardsUI() => Try(nameof(ShowLeaderBoardsUI), () => PlayService.ShowLeaderboardUI());

    public void ShowAchievementsUI() => Try(nameof(ShowAchievementsUI), PlayService.ShowAchievementsUI);

    void Try(string caption, Action call)
    {
        // Written before the call because the answer can arrive inside it: SignIn answers at once
        // when already signed in, and a caption set afterwards would cover the result.
        status.Text = $"{caption}......";
        call();
    }
}

/// <summary>Uses the services as the game's screens do: a medal for a video, an achievement, the cloud copy.</summary>
public sealed class SampleServiceButtons : Component
{
    public required Label tally;

    public void OnButtonEarn() => RewardAds.ViewRewardAd(earned =>
    {
        if (earned) Wallet.Instance.AddCredit(CostType.CashPoint, 1);
        else ToasterMessage.Instance.PopMessage(Localization.Get(RewardAds.FailedText), null, "warn");
        ShowMedals();
    });

    public void OnButtonUnlock() => PlayService.UnlockAchievement(ServiceIds.Stage50);

    public void OnButtonCloudSave() => PlayService.CloudSave();

    public void OnButtonCloudLoad() => PlayService.CloudLoad();

    /// <summary>
    /// Read from the wallet on each enabling, so medals gained or spent while the screen was off
    /// are counted.
    /// </summary>
    protected override void OnEnable() => ShowMedals();

    void ShowMedals() => tally.Text = $"{Wallet.Instance.GetCredit(CostType.CashPoint)} medals";
}
