/*
 * Turns the player's clicks on the map into changes of GameData and events for the state machine.
 * Enabling the screen runs PlayMapShow, and the shows that return control refresh the labels
 * through UpdateUI. After that OnSelectSlot sets the target, or acts on it when it is clicked
 * again. The current point and the target live in GameData, which the display reads too, so the
 * labels are rebuilt from there.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// The campaign's hub: the player picks the next stage on the map. Each opening plays one of five shows.
/// </summary>
public sealed partial class MenuStageMap : MenuImmediatly<MenuStageMap>, IMenuManagerEventHandler
{
    const int TargetOpen = 0, TargetCleared = 1;

    public required Label _tMapName, _tReportText, _tMoveText, _tTurnCount, _tTurnWord;
    public required TabSelectValue _stateTab;
    public required UIStageMapDisplay _display;
    public required SceneObject _oBottomControl;
    public required UIMapProgress _mapProgress;

    bool _blockBackButton;

    static ZirkVector2Int Current => GameData.Instance._currentPos;

    static ZirkVector2Int Target => GameData.Instance._selectedStage;

    static bool IsTargetCleared => GameData.Instance._clearedPos.Contains(Target);

    public void UpdateUI()
    {
        ShowArea(Current.x);
        ShowTravelTurns();
        _tReportText.Text = Data.area.NameTarget();
        _tMoveText.Text = $"{Data.area.NameTarget()}\n{Localization.Get("stageMove")}";
        _stateTab.Select(IsTargetCleared ? TargetCleared : TargetOpen);
    }

    public void OnLocalize() => ShowTravelTurns();

    /// <summary>The first click on a marker makes it the target, and the second acts on it.</summary>
    public void OnSelectSlot(BMapMarker slot)
    {
        // Markers of another area are ignored. The comparison with the target must come before the
        // assignment below, or a first click would already count as the second.
        if (slot._index.x != Current.x) return;
        bool wasTarget = slot._index == Target;
        if (!wasTarget)
        {
            GameData.Instance._selectedStage = slot._index;
            // The display listens to this event and recomputes the path, so UpdateUI below counts
            // turns to the new target.
            GameData.Instance._onSelectedStageChange.Raise();
        }
        _display.SelectSlot(slot._index);
        UpdateUI();

        if (!wasTarget) return;
        if (IsTargetCleared) OnButtonSelectMove();
        else OnButtonStageInfo();
    }

    public void OnButtonSelectMove()
    {
        // The order matters: Target reads _selectedStage, so it is copied before the recommended
        // stage overwrites it. From here on Current is the destination, while the display still
        // holds the old point as the start of the move.
        GameData.Instance._currentPos = Target;
        GameData.Instance._selectedStage = Data.area.GetRecommendedSelectedStage(Current);
        GameControl.IncreaseTurnCount();
        SetShowType(ShowType.Move, Current);
        PlayMapShow();
    }

    public void OnButtonBattleReady()
    {
        GameState.Instance._prevStateOfBattleReady = false;
        FsmEntity.Send("BATTLE_READY");
    }

    public void OnButtonStageInfo() => FsmEntity.Send("STAGE_INFO");

    public void OnBackEvent()
    {
        if (!_blockBackButton) FsmEntity.Send(FsmEntity.BackEvent);
    }

    protected override void OnEnable()
    {
        PlayMapShow();
        CamInMain.Instance?._isEnable = true;
    }

    protected override void OnDisable() => CamInMain.Instance?._isEnable = false;

    /// <summary>"+1 turn of travel", "+2 turns of travel": the steps from the current point to the target.</summary>
    void ShowTravelTurns()
    {
        // The path counts its starting point: 3 points give "+2", and an empty path gives 0
        // instead of -1.
        int turns = Math.Max(Data.area._pathToTarget.Count - 1, 0);
        _tTurnCount.Text = $"+{turns}";
        _tTurnWord.Text = Localization.Get(turns == 1 ? "mapTurn" : "mapTurns");
    }

    void ShowArea(int area)
    {
        _tMapName.Text = Data.area.NameMap(area);
        _mapProgress.UpdateUI(area);
    }
}
