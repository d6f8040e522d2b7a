/*
 * Writes a number to one of two flag stores, chosen by target: the saved flags or those of the
 * tutorial manager.
 */
namespace ZirkPackage;

/// <summary>Changes a flag of the running tutorial, or a saved one.</summary>
[Verb("setFlag", nameof(flagName), ActionType.Set)]
[Verb("addToFlag", nameof(flagName), ActionType.Add)]
public sealed class FsmTuFlag : FsmEdgeAction
{
    public enum Target { InstantFlag, Flag }

    public enum ActionType { Set, Add }

    public Target target;
    public ActionType actionType;
    public required string flagName;
    public int value;

    protected override void MenuAction()
    {
        if (target == Target.Flag) Flag.Instance.SetFlag(flagName, Changed(Flag.Instance.GetFlag(flagName)));
        else TutorialManager.Instance.SetFlag(flagName, Changed(TutorialManager.Instance.GetFlag(flagName)));
    }

    /// <summary>
    /// The old value counts only for Add: with old 3 and value 2, Add gives 5 and Set gives 2.
    /// </summary>
    int Changed(int old) => actionType == ActionType.Add ? old + value : value;
}
