using ZirkPackage;

namespace Tools;

sealed class MachineNamesRule() : NameRule(NameKind.Machine)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
        Library.Entries(FsmEntity.Folder).Where(entry => (entry.Value as SceneObject)?.Get<FsmEntity>() is not null)
            .Select(entry => entry.Name);
}

/// <summary>A state that no transition leads to is a screen or a step that no player will ever meet.</summary>
sealed class ReachableStatesRule : ComponentRule<Machine>
{
    protected override IEnumerable<string> ProblemsOf(Machine machine)
    {
        HashSet<string> reached = [];
        var open = new Stack<string>([.. machine.states.Keys.Take(1), .. machine.any.Values]);
        while (open.TryPop(out string? state))
        {
            if (!reached.Add(state)) continue;
            foreach (string next in machine.states[state].on.Values) open.Push(next);
        }
        return machine.states.Keys.Except(reached).Select(state => $"nothing leads to the state '{state}'");
    }
}
