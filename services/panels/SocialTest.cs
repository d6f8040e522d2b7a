/*
 * Lets a person exercise the game service from buttons. The raise and lower buttons move a score
 * held in memory by 100, the report button sends it to the total-score board, and the label shows
 * the score or the service's answer.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Buttons for trying scores and achievements by hand.</summary>
public sealed class SocialTest : Component
{
    const int ScoreStep = 100;

    public long score;
    public required Label text;

    public void OnButtonSignIn() => PlayService.SignIn();

    public void OnButtonReport() =>
        PlayService.ReportScore(score, ServiceIds.TotalScoreBoard, success => text.Text = $"{score} : {success}");

    public void OnButtonLeaderboard() => PlayService.ShowLeaderboardUI(ServiceIds.TotalScoreBoard);

    public void OnButtonAchievements() => PlayService.ShowAchievementsUI();

    public void OnButtonLoadScores() => PlatformServices.Game.LoadScores(
        ServiceIds.TotalScoreBoard, page => Array.ForEach(page.Scores, each => Log.Info(each.ToString())));

    /// <summary>
    /// The assignment sits inside the string, so the label shows the score after the step.
    /// </summary>
    public void OnButtonRaise() => text.Text = $"{score += ScoreStep}";

    public void OnButtonLower() => text.Text = $"{score -= ScoreStep}";
}
