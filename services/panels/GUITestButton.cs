/*
 * Runs each PlayService call through Try, which first writes the call's name to the label; Login
 * alone later replaces that with a result.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Signs in and out, and says what it is doing.</summary>
public sealed class GUITestButton : Component
{
    public required Label status;

    public void Login() => Try(nameof(Login), () => PlayService.SignIn(success => status.Text = $"Login ? {success}"));

    public void Logout() => Try(nameof(Logout), PlayService.SignOut);

    public void ShowLeaderBoardsUI() => Try(nameof(ShowLeaderBoardsUI), () => PlayService.ShowLeaderboardUI());

    public void ShowAchievementsUI() => Try(nameof(ShowAchievementsUI), PlayService.ShowAchievementsUI);

    void Try(string caption, Action call)
    {
        // Written before the call, so that an answer is not overwritten by the caption.
        status.Text = $"{caption}......";
        call();
    }
}
