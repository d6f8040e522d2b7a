/*
 * Fills the labels of an end-of-run report each time the menu opens, and sends the state machine
 * on when the player presses next or back. Opening calls the virtual UpdateUI, so a subclass adds
 * labels by overriding it and supplies the number to show through Score.
 */
namespace ZirkPackage.Brasswick;

/// <summary>What the reports on a lost and on a completed run have in common.</summary>
public abstract class RunReport<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public required Label _tTotalScore, _tClearStage, _tRetreat, _tPlayTime;

    protected abstract long Score { get; }

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        _tTotalScore.Text = $"{Score:n0}";
        _tClearStage.Text = $"{GameData.Instance._clearedStageNum:n0}";
        _tRetreat.Text = $"{GameData.Instance._retreat.Value}";
        _tPlayTime.Text = GameState.Instance._tempGamePlayTime.ToTimeFormatted();
    }

    public virtual void OnButtonNext() => ActionNext();

    public void OnBackEvent() => OnButtonNext();

    public void ActionNext()
    {
        // Signed-in players go on to RANK and others to EXIT; a press while the menu is not open
        // sends nothing.
        if (IsOpen) FsmEntity.Send(PlayService.IsSigned() ? "RANK" : "EXIT");
    }
}

/// <summary>The final report of a completed run.</summary>
public sealed class MenuCompleteEnd : RunReport<MenuCompleteEnd>
{
    public required Label _tMedal;

    protected override long Score => GameData.Instance.GetFinalScore(isClear: true);

    public override void UpdateUI()
    {
        base.UpdateUI();
        _tMedal.Text = $"{GameState.Instance._medalCollect:n0}";
    }
}
