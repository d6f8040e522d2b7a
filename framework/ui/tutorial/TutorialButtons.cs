/*
 * Turns button clicks into tutorial progress or tip machine events. Both actions share one lock:
 * ButtonAct returns early while isClicked is set, and IgnoreClicksFor sets it and schedules
 * OnClickCancel to clear it.
 */
namespace ZirkPackage;

/// <summary>A button action that can ignore further clicks for a while.</summary>
public abstract class GuardedButtonAction : OnButtonAction
{
    protected bool isClicked { get; private set; }

    public void OnClickCancel() => isClicked = false;

    /// <summary>
    /// OnDisable cancels the delayed unlock, so a button disabled while locked would stay locked if
    /// enabling did not clear it.
    /// </summary>
    protected override void OnEnable() => OnClickCancel();

    protected override void OnDisable() => CancelDelayedCalls();

    protected void IgnoreClicksFor(float seconds)
    {
        isClicked = true;
        After(seconds, OnClickCancel);
    }
}

/// <summary>Advances the running tutorial.</summary>
public sealed class OnButtonTuto : GuardedButtonAction
{
    const float RepeatSeconds = 0.1f;

    public ActionType type;
    public Option option = new();

    public enum ActionType { Next, Branch }

    public override void ButtonAct()
    {
        TutorialManager tutorials = TutorialManager.Instance;
        if (isClicked || !tutorials.IsInTutorial()) return;
        // Locks before the state test, so a click in a state that fails the condition also starts
        // the 0.1 second wait.
        if (!option.allowFastRepeatClick) IgnoreClicksFor(RepeatSeconds);
        if (!option.useCondition || tutorials.IsInTutorialState(option.tutorialStates)) Action();
    }

    public void Action()
    {
        if (type == ActionType.Next) TutorialManager.Instance.NextTutorial();
        else TutorialManager.Instance.BranchTutorial(option.branchIndex);
    }

    public sealed class Option
    {
        public bool useCondition;
        public string tutorialStates = "";
        public int branchIndex;
        public bool allowFastRepeatClick;
    }
}

/// <summary>Sends an event to the tip machine.</summary>
public sealed class OnButtonTuFsmEvent : GuardedButtonAction
{
    const float RepeatSeconds = 1;

    public required string eventName;
    public bool isDontRepeat = true;

    public override void ButtonAct()
    {
        if (isClicked) return;
        // Holds for one second, not for good: after a click at 0, one at 0.4 is dropped and one at
        // 1.5 sends again.
        if (isDontRepeat) IgnoreClicksFor(RepeatSeconds);
        TuFsmEntity.fsm?.Send(eventName);
    }
}
