/*
 * Breaks a run's final score down into points earned, a bonus for each life left, a bonus for
 * clearing and a penalty for each retreat. The lines show only these shares, while the total comes
 * from GetFinalScore, so a change to that formula must be matched here. Enabling writes the texts
 * and hides the breakdown; pressing and releasing only show and hide it, without writing them
 * again.
 */
namespace ZirkPackage.Brasswick;

/// <summary>How a run's final score came about, shown while the player holds it.</summary>
public sealed class UIFinalScoreDesc : Component
{
    public required Label _tScore, _tRemainLife, _tClear, _tRetreat, _tFinalScore;
    public required SceneObject _anchor;

    public void UpdateUI()
    {
        var (run, tuning) = (GameData.Instance, PrefBrasswick.Instance);
        var (lives, retreats) = (run._life.Value, run._retreat.Value);
        bool isCleared = GameState.Instance._gameIsCompleteEnd;

        _tScore.Text = Points(run._score.Value) + Aside(Localization.Get("earnScore"));
        _tRemainLife.Text = $"+{Percent(tuning._remainLifeBonus * lives)} "
            + Aside($"{Localization.Get("remainLife")} {lives} x {Percent(tuning._remainLifeBonus)}");
        _tClear.Text = $"+{Percent(isCleared ? tuning._clearBonus : 0)} "
            + Aside(Localization.Get(isCleared ? "clearSuccess" : "clearFailed"));
        _tRetreat.Text = $"-{Percent(tuning._retreatPenalty * retreats)} "
            + Aside($"{Localization.Get("retreatCount")} {retreats}  x {Percent(tuning._retreatPenalty)}");
        _tFinalScore.Text = Points(run.GetFinalScore(isCleared));
    }

    public void PointDown() => _anchor.SetActive(true);

    public void PointUp() => _anchor.SetActive(false);

    protected override void OnEnable()
    {
        UpdateUI();
        PointUp();
    }

    static string Points(long score) => $"<sprite name=p>{score:n0}";

    /// <summary>
    /// Takes a share of one: with a bonus of 0.05 and 3 lives, the line reads +15% and its note 3 x
    /// 5%.
    /// </summary>
    static string Percent(float share) => $"{share * 100:0.##}<size=75%>%</size>";

    static string Aside(string text) => $"<color=#ffffff55>({text})</color>";
}
