/*
 * Runs the tutorial actions on its object one at a time. OnEnable registers this as the manager's
 * tutorialStep, so the manager's "next" arrives in NextTutorial, which starts the action at
 * _index. The action reports to OnStepReported, which unlocks the sequence and moves the index on.
 * A "next" after the last action closes them all and sends endFsmCode.
 */
namespace ZirkPackage;

/// <summary>Runs the <see cref="TutorialAction"/>s on its object, then sends the tutorial's machine an event.</summary>
public class MenuOptTutoAction : Component, ITutorialStep
{
    public string endFsmCode = TutorialManager.NextEvent;
    public List<SceneObject> disableOnStart = [], disableOnEnd = [];

    TutorialAction[] _actions = [];
    int _index;
    bool _isNotCompleteAction;

    public virtual void NextTutorial()
    {
        // Drops a "next" that comes while a step such as TuaDelay is still waiting to report.
        if (_isNotCompleteAction) return;
        if (_index >= _actions.Length)
        {
            End();
            return;
        }
        // Set before the call because many steps report from inside Next; set afterwards, it would
        // undo their unlocking and block the sequence.
        _isNotCompleteAction = true;
        _actions[_index].Next(OnStepReported);
    }

    public virtual void BranchTutorial(int index) { }

    public void RemoveAllTutoAction()
    {
        foreach (TutorialAction action in Owner.GetAll<TutorialAction>()) action.Remove();
        disableOnStart.Clear();
        disableOnEnd.Clear();
    }

    /// <summary>Collects the labels that are translated twice, by a step and by themselves, or not at all.</summary>
    public void CheckLocalizeOptCorrect(List<SceneObject> errorList)
    {
        Label[] setBySteps = [.. Owner.GetAll<TuaRichTextMessage>().Select(step => step.text)];
        foreach (Label label in setBySteps.Union(Owner.GetAllBelow<Label>(includeInactive: true)))
        {
            bool translatesItself = label.Owner.Components.Any(component => component is Localize or LocalizeFormat);
            // Equal means both translate the label or neither does.
            if (translatesItself == setBySteps.Contains(label) && !errorList.Contains(label.Owner))
                errorList.Add(label.Owner);
        }
    }

    protected override void OnEnable()
    {
        TutorialManager.Instance.tutorialStep = this;
        (_actions, _index, _isNotCompleteAction) = (Owner.GetAll<TutorialAction>(), 0, false);
        Deactivate(disableOnStart);
        if (_actions.Length > 0) NextTutorial();
    }

    protected override void OnDisable()
    {
        // Another sequencer may have registered since, and its entry must survive.
        if (TutorialManager.Instance.tutorialStep == this) TutorialManager.Instance.tutorialStep = null;
    }

    static void Deactivate(List<SceneObject> objects) => objects.ForEach(each => each.IfAlive()?.SetActive(false));

    void OnStepReported(bool isDone)
    {
        _isNotCompleteAction = false;
        // A false report keeps _index, so the same step runs again. After true, the finished
        // step's own chainToNext decides: chained step 0 moves the index to 1 and starts step 1 at
        // once, while a chained last step leads straight to End.
        if (isDone && _actions[_index++].chainToNext) NextTutorial();
    }

    void End()
    {
        foreach (TutorialAction action in _actions) action.Close();
        Deactivate(disableOnEnd);
        TutorialManager.Instance.tutorialEntity?.fsm.Send(endFsmCode);
    }
}
