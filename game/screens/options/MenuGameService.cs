namespace ZirkPackage.Brasswick;

/// <summary>Signing in and out, the cloud copy, and the service's leaderboard and achievements.</summary>
public sealed class MenuGameService : MenuImmediatly<MenuGameService>
{
    const float SecondsBeforeWatching = 1;

    /// <summary>0 signed out, 1 signed in.</summary>
    public required TabSelect _state;

    bool isLogin;
    float timer;

    public void UpdateUI() => Show(PlayService.IsSigned());

    public void ButtonAct_SignIn() => PlayService.SignIn(_ => UpdateUI());

    public void ButtonAct_SignOut()
    {
        PlayService.SignOut();
        Show(isSignedIn: false);
    }

    public void ButtonAct_CloudSave() => Confirm("cloudSave", "cloudSaveDec", PlayService.CloudSave);

    public void ButtonAct_CloudLoad() => Confirm("cloudLoad", "cloudLoadDec", PlayService.CloudLoad);

    public void ButtonAct_ShowLeaderboard() => PlayService.ShowLeaderboardUI();

    public void ButtonAct_ShowAchievements() => PlayService.ShowAchievementsUI();

    protected override void OnEnable() => UpdateUI();

    /// <summary>Notices a sign-out that happened elsewhere.</summary>
    protected override void OnFrame()
    {
        if (!isLogin) return;
        timer += Clock.Delta;
        if (timer <= SecondsBeforeWatching || PlayService.IsSigned()) return;
        timer = 0;
        UpdateUI();
    }

    static void Confirm(string title, string message, Action onYes)
    {
        if (PlayService.IsSigned()) Dialogue.Ask(title, message, onYes, refusal: "cancel");
        else ToasterMessage.Instance.IfAlive()?.PopMessage(Localization.Get("noConnect"));
    }

    void Show(bool isSignedIn)
    {
        isLogin = isSignedIn;
        _state.Select(isSignedIn ? 1 : 0);
    }
}
