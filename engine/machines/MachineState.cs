/*
 * Runs a state's actions as a queue whose front moves forward. Read builds the list and hands the
 * checks to reader.Later. Enter resets the front and starts actions until one holds the queue;
 * Update ticks the started ones, then tries to start more. Exit and Stop reach only started
 * actions, through the shared count _entered.
 */
namespace Engine.Machines;

/// <summary>A list of actions, run in order, and the state that each event leads to.</summary>
public sealed class MachineState : IReadable<MachineState>
{
    public MachineAction[] actions = [];
    public Dictionary<string, string> on = [];

    /// <summary>
    /// Actions below this index have been entered. It goes up before the action's own Enter runs.
    /// </summary>
    int _entered;

    internal bool IsDone => _entered == actions.Length && Array.TrueForAll(actions, static action => action.IsFinished);

    /// <summary>
    /// Looking at the last entered action is enough: the queue never passes an unfinished one
    /// unless that one runs alongside.
    /// </summary>
    bool IsHeld => _entered > 0 && actions[_entered - 1] is { IsFinished: false, RunsAlongside: false };

    /// <summary>Written as its "do" and its "on", or as the list of actions alone.</summary>
    public static MachineState Read(ContentNode node, ContentReader reader)
    {
        MapNode map = node as MapNode ?? new MapNode(node.Source, []).With("do", node);
        map.AllowOnly("do", nameof(on));
        Machine machine = reader.Owner!.Require<Machine>();
        var state = new MachineState { on = reader.Read<Dictionary<string, string>>(map[nameof(on)], []) ?? [] };
        reader.Later(node, () => machine.CheckTargets(state.on, map[nameof(on)]));

        foreach (ContentNode written in map["do"]?.AsList() ?? [])
        {
            Mistakes.Guard(written, () =>
            {
                MachineAction action = Verbs.Read(written, reader);
                // Appended only after Verbs.Read returns, so an action that fails to read leaves
                // no gap.
                state.actions = [.. state.actions, action];
                reader.Later(written, () =>
                {
                    if (action.Check(machine, state) is { } problem) Mistakes.Report(written, problem);
                });
            });
        }
        return state;
    }

    internal void Enter(Machine machine)
    {
        _entered = 0;
        EnterNextActions(machine);
    }

    internal void Update(Machine machine)
    {
        // Once an action makes the machine leave, those after it get no update.
        for (int i = 0; i < _entered && !machine.IsLeaving; i++) actions[i].Update();
        EnterNextActions(machine);
    }

    /// <summary>Actions that were never reached have no exit step.</summary>
    internal void Exit(Machine machine)
    {
        for (int i = 0; i < _entered && machine.IsRunning; i++) actions[i].Exit();
    }

    internal void Stop()
    {
        for (int i = 0; i < _entered; i++) actions[i].Stop();
    }

    void EnterNextActions(Machine machine)
    {
        while (_entered < actions.Length && !IsHeld && !machine.IsLeaving) actions[_entered++].Enter(machine);
    }
}
