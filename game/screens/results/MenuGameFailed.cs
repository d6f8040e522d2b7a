namespace ZirkPackage.Brasswick;

/// <summary>
/// After a lost stage: what was earned all the same, and whether it was the clock that won or the fall that ended the
/// run.
/// </summary>
public sealed class MenuGameFailed : StageReport<MenuGameFailed>
{
    const int Defeated = 0, OutOfTime = 1, LastLifeLost = 2;
    const float TipDelay = 0.5f;

    public required Label _tDamage;
    public required TabSelectValue _stateTab;

    protected override string NextEvent => GameData.Instance._life.Value <= 0 ? "GAME_OVER" : "CONTINUE_GAME";

    static bool TimeRanOut =>
        Battle._stageEndTime >= Battle._stageStartTime + Battle._stageLimitTime + Battle._stagePauseDuration;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
    {
        _tDamage.Text = $"{Battle._totalDamage:n0}";
        _tScore.Text = $"{Battle._scoreCollect:n0}";
        _tCoin.Text = $"{Battle._coinCollect.Value:n0}";
        _stateTab.Select(TimeRanOut ? OutOfTime : GameData.Instance._life.Value <= 0 ? LastLifeLost : Defeated);
        if (!TimeRanOut) MenuTip.OpenTip("tipLife", TipDelay);
    }
}
