namespace ZirkPackage.Brasswick;

/// <summary>The names by which the video service knows the game and its slots.</summary>
public sealed class AdNetworkState : Pref<AdNetworkState>
{
    public string androidAppId = "", iosAppId = "";
    public string androidBannerId = "", iosBannerId = "";
    public string androidInterstitialId = "", iosInterstitialId = "";
    public string androidRewardVideoId = "", iosRewardVideoId = "";

    public string GetAppID() => androidAppId;

    public string GetBannerID() => androidBannerId;

    public string GetInterstitialID() => androidInterstitialId;

    public string GetRewardVideoID() => androidRewardVideoId;
}
