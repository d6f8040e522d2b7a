/*
 * Passes each button press straight to AdNetworkHandler and keeps no state of its own.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Buttons for trying the video service by hand.</summary>
public sealed class AdNetworkTest : Component
{
    public void OnButtonInit() => AdNetworkHandler.InitAds();

    public void OnButtonShowBanner() => AdNetworkHandler.ShowBanner();

    public void OnButtonHideBanner() => AdNetworkHandler.HideBanner();

    public void OnButtonRequestInterstitial() => AdNetworkHandler.RequestInterstitial();

    /// <summary>
    /// Null is passed in place of a callback, so this panel learns nothing of how the showing went.
    /// </summary>
    public void OnButtonShowInterstitial() => AdNetworkHandler.ShowInterstitial(null);

    public void OnButtonRequestVideo() => AdNetworkHandler.RequestRewardVideo();

    public void OnButtonShowVideo() => AdNetworkHandler.ShowRewardVideo(null);
}
