namespace ZirkPackage;

/// <summary>Starts a tutorial, unless it has been done or another is running.</summary>
[Verb("tutorial", nameof(tutorialName))]
public sealed class FsmCheckAndStartTuto : FsmEdgeAction
{
    [Names(NameKind.Tutorial)] public required string tutorialName;

    protected override void MenuAction() => TutorialManager.Instance.CheckAndStartTutorial(tutorialName);
}

/// <summary>Ends the running tutorial, and may start another.</summary>
[Verb("endTutorial", nameof(linkedTutorial))]
public sealed class FsmTuEnd : FsmEdgeAction
{
    [Names(NameKind.Tutorial)] public string linkedTutorial = "";

    protected override bool CanAct => TutorialManager.Instance.IsInTutorial();

    protected override void MenuAction() => TutorialManager.Instance.EndTutorial(linkedTutorial);
}

/// <summary>Moves the running tutorial on, always or only from certain states.</summary>
[Verb("tutorialNext", kind: ActionType.Next)]
[Verb("tutorialBranch", nameof(branchIndex), ActionType.Branch)]
public sealed class FsmTuEvent : FsmEdgeAction
{
    public enum ActionType { Next, Branch }

    public ActionType type;
    public bool useCondition;
    public string tutorialStates = "";
    public int branchIndex;

    protected override bool CanAct => !useCondition || TutorialManager.Instance.IsInTutorialState(tutorialStates);

    protected override void MenuAction()
    {
        if (type == ActionType.Next) TutorialManager.Instance.NextTutorial();
        else TutorialManager.Instance.BranchTutorial(branchIndex);
    }
}

/// <summary>Runs a command on a named element of the menus. The only command is "destroy".</summary>
[Verb("tutorialCommand", nameof(actionName))]
public sealed class FsmTuAction : FsmMenuAction
{
    public required string actionName;
    public string[] args = [];

    protected override void MenuAction()
    {
        if (actionName == "destroy" && args is [var name, ..]) Menus.FindNamedUI(name)?.Destroy();
    }
}
