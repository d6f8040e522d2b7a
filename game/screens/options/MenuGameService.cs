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

    // The service's chooser is the one question: it shows the slot as it is, and says what a choice replaces.
    public void ButtonAct_CloudSave() => PlayService.CloudSave();

    public void ButtonAct_CloudLoad() => PlayService.CloudLoad();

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

    void Show(bool isSignedIn)
    {
        isLogin = isSignedIn;
        _state.Select(isSignedIn ? 1 : 0);
    }
}
