namespace ZirkPackage;

/// <summary>Keeps tutorial menus open for as long as its state lasts, or clears them all away.</summary>
[Verb("tutorialMenus", nameof(objNames), ActionType.Open)]
[Verb("closeTutorialMenus", kind: ActionType.CloseAll)]
[Verb("disableTutorialMenus", kind: ActionType.DisableAll)]
public sealed class FsmTuMenu : FsmEdgeAction
{
    public enum ActionType { Open = 0, CloseAll = 20, DisableAll = 21 }

    public ActionType actionType;
    public string[] objNames = [];

    static TutorialMenuManager Menus => TutorialMenuManager.Instance;

    protected override bool CanAct => actionType != ActionType.Open;

    protected override void OnEnter()
    {
        if (actionType == ActionType.Open) Array.ForEach(TextsOf(objNames), name => Menus.OpenMenu(name));
        base.OnEnter();
    }

    protected override void OnExit()
    {
        if (actionType == ActionType.Open) Array.ForEach(TextsOf(objNames), Menus.CloseMenu);
        base.OnExit();
    }

    protected override void MenuAction()
    {
        // With no step under way, the next "next" goes to the tutorial's machine.
        TutorialManager.Instance.tutorialStep = null;
        if (actionType == ActionType.CloseAll) Menus.CloseAllMenu();
        else Menus.DisableAllMenu();
    }
}
