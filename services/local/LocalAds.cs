/*
 * Each ad opens one of the game's own menus: the banner, or the video screen for any other kind.
 * Its events go through the Mailbox, so handlers run after the call that caused them, in the order
 * posted: Opening, Earned if the reward was reached, then Closed.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Plays the game's own newsreels in place of advertisements.</summary>
public sealed class LocalAds : IAdService
{
    const string VideoMenu = "localVideo", BannerMenu = "localBanner";

    public void Initialise(Action done) => Mailbox.Instance.Post(done);

    public IAd Create(AdKind kind, string unitId, AdEvents events) => new Ad(kind, events);

    sealed class Ad(AdKind kind, AdEvents events) : IAd
    {
        public bool IsLoaded { get; private set; }

        public void Load()
        {
            IsLoaded = true;
            Raise(events.Loaded);
        }

        public void Show()
        {
            if (kind == AdKind.Banner) MenuManager.Instance.IfAlive()?.OpenMenu(BannerMenu);
            else Play();
        }

        public void Hide() => MenuManager.Instance.IfAlive()?.CloseMenu(kind == AdKind.Banner ? BannerMenu : VideoMenu);

        static void Raise(Action? handler) => Mailbox.Instance.Post(() => handler?.Invoke());

        void Play()
        {
            // Showing uses the ad up even if no screen opens, so Load must run again before
            // IsLoaded is true.
            IsLoaded = false;
            if (MenuManager.Instance.IfAlive()?.OpenMenu<LocalVideoScreen>(VideoMenu) is not { } screen)
            {
                Raise(() => events.FailedToShow?.Invoke("there is no screen to show it on"));
                return;
            }
            Raise(events.Opening);
            screen.Play(watched =>
            {
                // Posted before Closed, so the reward is known by the time the closing is heard.
                if (watched) Raise(() => events.Earned?.Invoke(1, "reward"));
                Raise(events.Closed);
            });
        }
    }
}
