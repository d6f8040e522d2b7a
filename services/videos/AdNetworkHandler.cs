/*
 * Takes a rewarded video from request to outcome. RequestRewardVideo loads one, ShowRewardVideo
 * shows it and keeps the caller's callback, and the Earned event raises isReward. When the showing
 * ends, the callback goes to AdvertiseUpdatable, which reads isReward after a short wait and
 * answers, while the next video is already being requested. The flag isFullAdOpen is shared with
 * the interstitial, so one full-screen ad holds back the requests of both.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Drives the video service: keeps one rewarded video, shows it, and hands its outcome on for delivery.
/// </summary>
public static partial class AdNetworkHandler
{
    static IAd? _rewardedAd;
    static Action<bool>? _rewardAction;
    /// <summary>
    /// True while a load is under way, not once it is done: the request raises it, and either load
    /// handler lowers it.
    /// </summary>
    static bool _loadedReward;

    static AdNetworkHandler() => Statics.OnReset(() =>
    {
        (_rewardedAd, _interstitial, _bannerView, _rewardAction) = (null, null, null, null);
        _loadedReward = _loadedInterstitial = isReward = isFullAdOpen = false;
        bannerHeight = bannerBottom = realHeightScale = 0;
    });

    /// <summary>The viewer has earned the reward of the latest video.</summary>
    public static bool isReward { get; private set; }

    public static bool isFullAdOpen { get; private set; }

    public static void InitAds() => PlatformServices.Ads.Initialise(AdvertiseUpdatable.InstallAdvertise);

    public static bool IsVideoReady() => _rewardedAd is { IsLoaded: true };

    public static void RequestRewardVideo()
    {
        if (!MayRequest(AdKind.Rewarded, _rewardedAd, _loadedReward)) return;
        _loadedReward = true;
        _rewardedAd = PlatformServices.Ads.Create(AdKind.Rewarded, AdNetworkState.Instance.androidRewardVideoId, new()
        {
            Loaded = HandleRewardBasedVideoLoaded,
            FailedToLoad = HandleRewardBasedVideoFailedToLoad,
            Opening = HandleRewardBasedVideoOpened,
            FailedToShow = HandleRewardedAdFailedToShow,
            Earned = HandleRewardBasedVideoRewarded,
            Closed = HandleRewardBasedVideoClosed,
        });
        _rewardedAd.Load();
    }

    public static void ShowRewardVideo(Action<bool>? callback)
    {
        // Refusal and delivery both go through the instance, which may not exist yet if InitAds
        // has not run or finished.
        AdvertiseUpdatable.InstallAdvertise();
        // A second press must not cost the player a reward that is being earned, or is on its way.
        if (isFullAdOpen || (isReward && AdvertiseUpdatable.Instance.IsDelivering))
        {
            if (callback is not null) AdvertiseUpdatable.Instance.Refuse(callback);
            return;
        }

        (isReward, _rewardAction) = (false, callback);
        // With no video ready the callback is still delivered after the usual wait, and hears
        // false because isReward has just been lowered.
        if (_rewardedAd is { IsLoaded: true } video) ShowFullScreen(video);
        else RewardAction();
    }

    /// <summary>
    /// Ends a showing, closed or failed. The open flag must fall before the new request, or
    /// MayRequest would refuse it as "one is on screen".
    /// </summary>
    public static void CloseVideoRewarded()
    {
        RewardAction();
        (isFullAdOpen, _rewardedAd) = (false, null);
        // Some rewards take several videos in a row, and the preload timer stands still on paused screens.
        RequestRewardVideo();
    }

    /// <summary>
    /// Passes on the callback without the outcome, so a reward reported during the wait still
    /// counts.
    /// </summary>
    public static void RewardAction()
    {
        if (_rewardAction is not null) AdvertiseUpdatable.Instance.WaitCalBack(_rewardAction);
    }

    static bool MayRequest(AdKind kind, IAd? held, bool isPending)
    {
        // The first reason that holds is the one logged: with a video ready and the service out of
        // reach, it says "one is ready".
        string? refusal = isFullAdOpen ? "one is on screen"
            : held is { IsLoaded: true } ? "one is ready"
            : isPending ? "one is loading"
            : !PlatformServices.AreReachable ? "the service is out of reach"
            : null;
        Log.Info(refusal is null ? $"{kind}: requested" : $"{kind}: not requested, as {refusal}");
        return refusal is null;
    }

    static void ShowFullScreen(IAd ad)
    {
        // Raised before Show instead of waiting for the Opening event, so a second press in
        // between is already refused.
        isFullAdOpen = true;
        ad.Show();
    }

    static void HandleRewardBasedVideoLoaded()
    {
        Log.Info("Rewarded video loaded");
        _loadedReward = false;
    }

    static void HandleRewardBasedVideoFailedToLoad(string error)
    {
        Log.Info($"Rewarded video failed to load: {error}");
        // The failed ad stays held but is not loaded, so a later preload tick may replace it.
        _loadedReward = false;
    }

    static void HandleRewardBasedVideoOpened() => isFullAdOpen = true;

    static void HandleRewardBasedVideoRewarded(double amount, string type)
    {
        isReward = true;
        Log.Info($"Rewarded video earned {amount} {type}");
    }

    static void HandleRewardBasedVideoClosed()
    {
        Log.Info($"Rewarded video closed; earned: {isReward}");
        CloseVideoRewarded();
    }

    static void HandleRewardedAdFailedToShow(string error)
    {
        Log.Info($"Rewarded video failed to show: {error}");
        CloseVideoRewarded();
    }
}
