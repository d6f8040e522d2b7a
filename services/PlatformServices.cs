namespace ZirkPackage.Brasswick;

/// <summary>
/// The services behind the facades. On a desktop all are local stand-ins, and nothing leaves the machine.
/// </summary>
public static class PlatformServices
{
    static PlatformServices()
    {
        UseLocalOnes();
        Statics.OnReset(UseLocalOnes);
    }

    public static IAdService Ads { get; set; } = null!;

    public static IGameService Game { get; set; } = null!;

    public static IAnalyticsService Analytics { get; set; } = null!;

    /// <summary>Whether the services can be reached, as local ones always can.</summary>
    public static bool AreReachable { get; set; }

    /// <summary>
    /// Call at start-up, before the title page goes live, which tells of the game service's records if they had to be
    /// set aside.
    /// </summary>
    public static void Install()
    {
        MenuStartPage.Services = new ForTitlePage();
        PlayService.InitBuild();
    }

    static void UseLocalOnes() =>
        (Ads, Game, Analytics, AreReachable) = (new LocalAds(), new LocalGameService(), new LocalAnalytics(), true);

    sealed class ForTitlePage : ITitleServices
    {
        public void Wake()
        {
            AdNetworkHandler.InitAds();
            AnalyticsManager.Instance.EventLogin();
        }

        public void SignIn(Action<bool> answer) => PlayService.SignIn(answer);
    }
}
