/*
 * Pairs menu names with states by position and hands each pair to the menu manager's
 * StateChangeMenu. The base class resolves the names and walks the pairs, while each subclass
 * supplies States and a Change that turns its kind of state into a name or a number.
 */
namespace ZirkPackage;

/// <summary>Gives each listed menu the state at the same place in a second list.</summary>
public abstract class FsmMenuSwitchBase<TState> : FsmMenuAction
{
    [Names(NameKind.Menu)] public string[] objNames = [];

    protected abstract TState[] States { get; }

    public override string? Check(Machine machine, MachineState state) =>
        States.Length < objNames.Length ? "each menu needs a state" : null;

    protected abstract void Change(string menu, TState state);

    protected override void MenuAction()
    {
        // Zip stops at the shorter list, so surplus states are ignored; Check reports menus left
        // without a state.
        foreach ((string menu, TState state) in TextsOf(objNames).Zip(States))
        {
            if (menu != "") Change(menu, state);
        }
    }
}

[Verb("switch", nameof(objNames))]
public sealed class FsmMenuSwitch : FsmMenuSwitchBase<string>
{
    public string[] switchNames = [];

    protected override string[] States => switchNames;

    protected override void Change(string menu, string state)
    {
        // Empty text, written or held by a variable, leaves the menu as it is.
        if (TextOf(state) is not "" and var name) Menus.StateChangeMenu<Menu>(name, menu);
    }
}

[Verb("switchToNumber", nameof(objNames))]
public sealed class FsmMenuSwitchNum : FsmMenuSwitchBase<int>
{
    public int[] switchNum = [];

    protected override int[] States => switchNum;

    protected override void Change(string menu, int state) => Menus.StateChangeMenu<Menu>(state, menu);
}

[Verb("switchToVariable", nameof(objNames))]
public sealed class FsmMenuSwitchNums : FsmMenuSwitchBase<string>
{
    /// <summary>Each a number or a variable.</summary>
    public string[] switchNum = [];

    protected override string[] States => switchNum;

    public override string? Check(Machine machine, MachineState state) =>
        base.Check(machine, state)
            ?? switchNum.Select(word => CheckNumber(word, machine)).OfType<string>().FirstOrDefault();

    /// <summary>
    /// Resolved here and not in States, so a variable counts with its value at the time of the
    /// change.
    /// </summary>
    protected override void Change(string menu, string state) =>
        Menus.StateChangeMenu<Menu>(Machine.ValueOf(state).As<int>(), menu);
}
