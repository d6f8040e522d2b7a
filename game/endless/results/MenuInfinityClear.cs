/*
 * Adds the stage's number to the shared result screen and offers the next stage beside the retry.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The barrier held.</summary>
public sealed class MenuInfinityClear : MenuInfinityResult<MenuInfinityClear>
{
    public required Label _tStage;

    public override void UpdateUI()
    {
        // Stages count from zero, so stage 0 shows as 1.
        _tStage.Text = $"{InfinityGameData.Instance._currentStageNum.Value + 1}";
        base.UpdateUI();
    }

    public void OnButtonNextStage() => FsmEntity.Send("NEXT_STAGE");

    protected override string BackEvent => "CLEAR";
}
