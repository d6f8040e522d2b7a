/*
 * Picks one of two tab states by whether a run is started, read again at each enabling, and turns
 * the buttons into events for the state machine.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The campaign's own first screen: go on with the run, or start another.</summary>
public sealed class MenuMainMenu : MenuWithTween<MenuMainMenu>
{
    const int NoRun = 0, RunInProgress = 1;

    public required TabSelectValue _state;

    public void UpdateUI() => _state.Select(GameData.Instance._isStarted ? RunInProgress : NoRun);

    public void OnButtonNewStart()
    {
        // Once this flag is above zero the new game starts unasked; until then the dialogue is
        // handed both the tutorial and the new game.
        if (Flag.Instance.GetFlag("tuto") > 0) OnActionNewStart();
        else Dialogue.Ask("tutorial", "tutorialRecomm", OnActionTutorial, OnActionNewStart);
    }

    public void OnActionTutorial() => FsmEntity.Send("TUTORIAL");

    public void OnActionNewStart() => FsmEntity.Send("NEW_GAME");

    public void OnButtonExit() => MenuManager.Instance.PopDefaultBackEventMenu();

    protected override void OnEnable() => UpdateUI();
}
