/*
 * Supplies the known tutorial names and checks that a tutorial can end and that its labels get
 * their texts. The end rule searches the actions of all states for an FsmTuEnd, without asking
 * whether its state can be reached.
 */
using ZirkPackage;

namespace Tools;

sealed class TutorialNamesRule() : NameRule(NameKind.Tutorial)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
        findings.Components<TutorialEntity>().Select(tutorial => tutorial.Owner.Name);
}

sealed class TutorialEndRule : ComponentRule<TutorialEntity>
{
    protected override IEnumerable<string> ProblemsOf(TutorialEntity tutorial) =>
        tutorial.fsm.states.Values.SelectMany(state => state.actions).OfType<FsmTuEnd>().Any()
            ? []
            : ["its machine never ends it, which leaves the back key dead"];
}

sealed class TutorialTextsRule : ComponentRule<MenuOptTutoAction>
{
    protected override IEnumerable<string> ProblemsOf(MenuOptTutoAction sequence)
    {
        List<SceneObject> labels = [];
        // The call fills the list it is given; one left empty means no problem.
        sequence.CheckLocalizeOptCorrect(labels);
        return labels.Select(label => $"{label} needs either a key or a step that sets it, and not both");
    }
}
