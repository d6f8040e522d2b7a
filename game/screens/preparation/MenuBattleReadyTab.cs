/*
 * Keeps the chosen tab in a static number and turns it into an event for the state machine, which
 * is asked to show that tab. Starting leads either straight to the battle or first through a
 * question about the tutorial. Both ways leave through SetOut, which prepares the stage map before
 * sending its event.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The frame of the battle preparation: it stays open over the three tabs, and starts the battle.</summary>
public sealed class MenuBattleReadyTab : MenuImmediatly<MenuBattleReadyTab>, IMenuManagerEventHandler
{
    public const int BoostTab = 2;

    const string TutorialFlag = "tuto";

    static readonly string[] TabEvents = ["READY_GUN", "READY_BULLET", "READY_BOOST"];

    /// <summary>Kept from one visit to the next.</summary>
    public static int battleReadyTabNum;

    public required TabGroupValue _tabColor;

    static MenuBattleReadyTab() => Statics.OnReset(() => battleReadyTabNum = 0);

    /// <summary>Asks the current machine for the chosen tab.</summary>
    public static void RequestTab()
    {
        // A number outside the three events sends nothing instead of throwing.
        if (TabEvents.ElementAtOrDefault(battleReadyTabNum) is { } tab) FsmEntity.Send(tab);
    }

    public void UpdateUI() => _tabColor.Select(battleReadyTabNum);

    public void OnButtonTab(int num)
    {
        // Stored first, because both the highlight and the request read it from here.
        battleReadyTabNum = num;
        UpdateUI();
        RequestTab();
    }

    public void OnButtonStart()
    {
        // Of the two answers only accepting sets the flag here, so a player who declines can be
        // asked again at the next start.
        if (Flag.Instance.GetFlag(TutorialFlag) > 0) ActionNewStart();
        else Dialogue.Ask("tutorial", "tutorialRecomm", OnActionTutorial, ActionNewStart);
    }

    public void ActionNewStart() => SetOut("START_GAME");

    public void OnActionTutorial()
    {
        Flag.Instance.SetFlag(TutorialFlag);
        SetOut("TUTORIAL");
    }

    public void OnBackEvent() => FsmEntity.Send(GameState.Instance._prevStateOfBattleReady ? "STAGE_INFO" : "CLOSE");

    protected override void OnEnable()
    {
        UpdateUI();
        GameData run = GameData.Instance;
        if (run._gameTurnCount.Value > 0) MenuTip.OpenTip("tipBattleReady", delay: 0.5f);
        // Any sign of trouble or experience is enough: a retreat in stock, more than one game
        // played, or a resurrection in this run.
        bool mayWantHelp = run._retreat.Value > 0 || UserData.Instance._gameCount > 1
            || run._resurrectionCount.Value > 0;
        if (mayWantHelp) MenuTip.OpenTip("tipBoost", delay: 0.1f);
    }

    static void SetOut(string eventName)
    {
        MenuStageMap.SetShowType(MenuStageMap.ShowType.MoveToBattle, GameData.Instance._selectedStage);
        FsmEntity.Send(eventName);
    }
}
