/*
 * Runs the interstitial and the banner beside the rewarded video, sharing its request check and
 * its flag for an open full-screen ad. An interstitial is requested, loaded, shown once and
 * dropped, after which a new request is needed. The banner is created once and then shown or
 * hidden, and each change also moves the margins of the main menu panel.
 */
namespace ZirkPackage.Brasswick;

// Interstitials and the banner. Only the test panel ever loads them.
public static partial class AdNetworkHandler
{
    const float ReferenceDensity = 160;
    const float LargestFractionalScale = 2;

    /// <summary>The main panel's margins while no banner shows, before scaling.</summary>
    public static float iosXT = 120, iosXB = 30;

    public static float realHeightScale;

    /// <summary>The main panel's margins while the banner shows.</summary>
    public static float bannerHeight, bannerBottom;

    static IAd? _interstitial, _bannerView;
    static bool _loadedInterstitial;

    public static bool IsInterReady() => _interstitial is { IsLoaded: true };

    public static void RequestInterstitial()
    {
        if (!MayRequest(AdKind.Interstitial, _interstitial, _loadedInterstitial)) return;
        // Marks a load under way, so a second request is refused until either load handler lowers
        // it.
        _loadedInterstitial = true;
        string unitId = AdNetworkState.Instance.androidInterstitialId;
        _interstitial = PlatformServices.Ads.Create(AdKind.Interstitial, unitId, new()
        {
            Loaded = HandleOnAdLoaded,
            FailedToLoad = HandleOnAdFailedToLoad,
            Opening = HandleOnAdOpened,
            FailedToShow = HandleOnAdLeavingApplication,
            Closed = CloseInterstitial,
        });
        _interstitial.Load();
    }

    /// <summary>Answers at once whether one was shown.</summary>
    public static void ShowInterstitial(Action<bool>? callback)
    {
        IAd? ready = IsInterReady() ? _interstitial : null;
        if (ready is null) Log.Info("Interstitial is not ready yet");
        else ShowFullScreen(ready);
        // True means that Show was called. A failure reported later reaches the log and not this
        // callback.
        callback?.Invoke(ready is not null);
    }

    public static void CloseInterstitial()
    {
        (isFullAdOpen, _interstitial) = (false, null);
        Log.Info("Interstitial closed");
    }

    public static void InitBanner(bool isShow)
    {
        // The one banner is kept until the reset; created with isShow false, it loads unseen until
        // ShowBanner.
        if (_bannerView is not null) return;
        _bannerView = PlatformServices.Ads.Create(AdKind.Banner, AdNetworkState.Instance.androidBannerId, new());
        _bannerView.Load();
        if (isShow) _bannerView.Show();
    }

    public static void ShowBanner()
    {
        SetTopOffset();
        if (_bannerView is null) InitBanner(isShow: true);
        else _bannerView.Show();
    }

    public static void HideBanner()
    {
        if (_bannerView is null) return;
        BaseOffSet();
        _bannerView.Hide();
    }

    public static void SetTopOffset() => InsetMainPanel(bannerHeight, bannerBottom);

    public static void BaseOffSet() => InsetMainPanel(iosXT * realHeightScale, iosXB * realHeightScale);

    public static float GetScaleFactor()
    {
        // Scales up to 2 keep their fraction and larger ones are rounded: 240 dots per inch give
        // 1.5, while 420 give 2.625 and so 3.
        float scale = Viewport.DotsPerInch / ReferenceDensity;
        return scale > LargestFractionalScale ? Maths.Round(scale) : scale;
    }

    static void InsetMainPanel(float top, float bottom)
    {
        if (MenuManager.Instance.IfAlive()?.mainMenuPanel._Rect is not { } panel) return;
        // The height shrinks by both margins, and the shift depends on the pivot. With top 120 and
        // bottom 30 the height changes by -150, and the position is 30 at pivot 0, -45 at pivot
        // 0.5 and -120 at pivot 1.
        panel.ExtraSize = panel.ExtraSize with { Y = -top - bottom };
        panel.AnchoredPositionY(bottom - (top + bottom) * panel.Pivot.Y);
    }

    static void HandleOnAdLoaded() => _loadedInterstitial = false;

    static void HandleOnAdFailedToLoad(string error)
    {
        Log.Info($"Interstitial failed to load: {error}");
        _loadedInterstitial = false;
    }

    static void HandleOnAdOpened() => isFullAdOpen = true;

    static void HandleOnAdLeavingApplication(string error)
    {
        Log.Info($"Interstitial failed to show: {error}");
        // A failed showing raises no Closed event, so the flag is lowered here; left up, it would
        // block further requests and videos.
        CloseInterstitial();
    }
}
