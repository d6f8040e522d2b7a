namespace ZirkPackage.Brasswick;

/// <summary>What the game asks of the video service.</summary>
public static class RewardAds
{
    /// <summary>The text that callers show, with the sound "warn", when the answer is false.</summary>
    public const string FailedText = "rewardsAdsFailed";

    /// <summary>
    /// Shows a video and answers half a real second after it closes: true only if the reward was earned.
    /// </summary>
    public static void ViewRewardAd(Action<bool> callback) => AdNetworkHandler.ShowRewardVideo(callback);

    public static bool IsReady() => AdNetworkHandler.IsVideoReady();

    public static void ShowInterstitial() => AdNetworkHandler.ShowInterstitial(null);

    /// <summary>The game itself shows no banner.</summary>
    public static void ShowBanner() { }

    public static void HideBanner() => AdNetworkHandler.HideBanner();
}
