namespace Engine.Machines;

/// <summary>A list of actions, run in order, and the state that each event leads to.</summary>
public sealed partial class MachineState
{
    public MachineAction[] actions = [];
    public Dictionary<string, string> on = [];

    int _entered;

    internal bool IsDone => _entered == actions.Length && Array.TrueForAll(actions, static action => action.IsFinished);

    bool IsHeld => _entered > 0 && actions[_entered - 1] is { IsFinished: false, RunsAlongside: false };

    internal void Enter(Machine machine)
    {
        _entered = 0;
        EnterNextActions(machine);
    }

    internal void Update(Machine machine)
    {
        for (int i = 0; i < _entered && !machine.IsLeaving; i++) actions[i].Update();
        EnterNextActions(machine);
    }

    /// <summary>Actions that were never reached have no exit step.</summary>
    internal void Exit(Machine machine)
    {
        for (int i = 0; i < _entered && machine.IsRunning; i++) actions[i].Exit();
    }

    void EnterNextActions(Machine machine)
    {
        while (_entered < actions.Length && !IsHeld && !machine.IsLeaving) actions[_entered++].Enter(machine);
    }
}
