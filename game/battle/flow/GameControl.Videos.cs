namespace ZirkPackage.Brasswick;

// The pacing of videos between stages.
public sealed partial class GameControl
{
    const string BossFlag = "boss";
    const int CallsPerVideo = 3;

    static int interCount;

    /// <summary>None is shown before the player's first boss kill.</summary>
    public static void ShowInterstitial()
    {
        if (!TakeVideoJustShown() && Flag.Instance.GetFlag(BossFlag) > 0) RewardAds.ShowInterstitial();
    }

    public static void ShowRewardVideo()
    {
        if (!TakeVideoJustShown() && ++interCount >= CallsPerVideo) RewardAds.ViewRewardAd(_ => interCount = 0);
    }

    internal static bool TakeVideoJustShown()
    {
        bool wasShown = Battle._isShowAd;
        Battle._isShowAd = false;
        return wasShown;
    }
}
