/*
 * Starts a battle from the lobby, either at the frontier stage or at an earlier one picked for
 * replay. Both stage numbers live in Lobby.Progress, so the arrows change that shared value and
 * then call UpdateUI to redraw the captions and buttons. The start handlers set up the stage
 * through InfinityGameControl before they send START_GAME. While enabled, the screen also moves
 * the gunner markers whenever positions change.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The lobby's first screen, over the city map: the next stage, a replay, and who stands where.</summary>
public sealed class MenuInfinityGame : LobbyScreen<MenuInfinityGame>
{
    const string TutorialFlag = "tuto";
    const float DimmedAlpha = 0.2f;

    public required UiGroup _prevStageCanvas;
    public required Label _tChallangeStage, _tRetryStage;
    /// <summary>By stand.</summary>
    public required SceneObject[] _slotUIPos;
    /// <summary>By gunner.</summary>
    public required SceneObject[] _slotUI;
    /// <summary>The replay selection's arrows, dimmed where it can go no further that way.</summary>
    public required Button _bEarlier, _bLater;

    static int Frontier => Lobby.Progress._newChallangeStageNum.Value;

    static int Chosen
    {
        get => Lobby.Progress._currentStageNum.Value;
        set => Lobby.Progress._currentStageNum.Value = value;
    }

    public void UpdateUI()
    {
        // Stages count from 0, so a frontier of 0 means that no earlier stage exists to replay.
        _prevStageCanvas.Interactable = Frontier > 0;
        _prevStageCanvas.Alpha = Frontier > 0 ? 1 : DimmedAlpha;
        _tChallangeStage.Text = Caption(Frontier);
        _tRetryStage.Text = Caption(Chosen);
        _bEarlier.Interactable = Chosen > 0;
        // Replay stops one short of the frontier: with a frontier of 5 the last choice is 4.
        _bLater.Interactable = Chosen < Frontier - 1;
    }

    public void InitSlotUI()
    {
        foreach (var (gunner, marker) in _slotUI.Index()) marker.MoveOnto(_slotUIPos[Data.infinityBot.PosOf(gunner)]);
    }

    public void OnButtonPrevStage()
    {
        if (Chosen > 0) Chosen--;
        UpdateUI();
    }

    public void OnButtonNextStage()
    {
        if (Chosen < Frontier - 1) Chosen++;
        UpdateUI();
    }

    public void OnButtonRetryStart()
    {
        InfinityGameControl.RetryStage();
        FsmEntity.Send("START_GAME");
    }

    public void OnButtonNewChallangeStart()
    {
        // A flag above 0 means the tutorial offer was already answered, so the battle starts
        // without asking.
        if (Flag.Instance.GetFlag(TutorialFlag) > 0) ActionNewStart();
        else Dialogue.Ask("tutorial", "tutorialRecomm", OnActionTutorial, ActionNewStart);
    }

    public void ActionNewStart()
    {
        KeepAnswer();
        InfinityGameControl.NewStage();
        FsmEntity.Send("START_GAME");
    }

    public void OnActionTutorial()
    {
        KeepAnswer();
        FsmEntity.Send("TUTORIAL");
    }

    /// <summary>Either answer ends the offer for good, so it is saved when given, not left to a quit.</summary>
    static void KeepAnswer()
    {
        // ActionNewStart also comes here when no question was asked, and then nothing needs
        // saving.
        if (Flag.Instance.GetFlag(TutorialFlag) > 0) return;
        Flag.Instance.SetFlag(TutorialFlag);
        Lobby.SaveNow();
    }

    public override void OnBackEvent() => FsmEntity.Send("CLOSE");

    protected override void OnEnable()
    {
        // The frontier itself is no replay, so a choice equal to it steps back, as from 3 to 2,
        // before UpdateUI draws it.
        if (Frontier > 0 && Chosen == Frontier) Chosen--;
        BGunnerPos.onGunnerPosChange.Listener += InitSlotUI;
        UpdateUI();
        InitSlotUI();
    }

    /// <summary>
    /// Pairs with the subscription in OnEnable; otherwise each return to the screen would add
    /// another call.
    /// </summary>
    protected override void OnDisable() => BGunnerPos.onGunnerPosChange.Listener -= InitSlotUI;

    static string Caption(int stage) =>
        $"<size=80%>{Localization.Get("stage")}</size> <color=yellow>{stage + 1}</color>";
}
