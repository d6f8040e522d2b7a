/*
 * Writes the score with thousands separators while enabled. An override of Score must return the
 * same count for subscribing and unsubscribing.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The run's score.</summary>
public class UIScore : Component
{
    public required Label _tScore;

    protected virtual ref ObservableLong Score => ref GameData.Instance._score;

    protected override void OnEnable() => Score.Listener += UpdateUI;

    protected override void OnDisable() => Score.Listener -= UpdateUI;

    void UpdateUI(long score) => _tScore.Text = $"{score:n0}";
}
