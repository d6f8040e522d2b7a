namespace Engine.Machines;

/// <summary>
/// One thing that a state does. Content names it by a <see cref="VerbAttribute"/> and fills its public fields. An
/// action that throws is logged and counts as finished.
/// </summary>
public abstract class MachineAction
{
    Machine? _machine;

    internal bool IsFinished { get; private set; }

    /// <summary>Lets the actions after it begin before it has finished.</summary>
    public virtual bool RunsAlongside => false;

    protected Machine Machine => _machine ?? throw new InvalidOperationException("The action has not been entered.");

    /// <summary>What is wrong with it, asked once when the content is loaded; null when nothing is.</summary>
    public virtual string? Check(Machine machine, MachineState state) => null;

    internal void Enter(Machine machine)
    {
        (_machine, IsFinished) = (machine, false);
        Guard(static action => action.OnEnter());
    }

    internal void Update()
    {
        if (!IsFinished) Guard(static action => action.OnUpdate());
    }

    internal void Exit() => Guard(static action => action.OnExit());

    internal void Stop() => Guard(static action => action.OnStop());

    protected static string? CheckEvent(string eventName, Machine machine, MachineState state) =>
        state.on.ContainsKey(eventName) || machine.any.ContainsKey(eventName)
            ? null
            : $"nothing takes the event '{eventName}'";

    protected static string? CheckNumber(string word, Machine machine) =>
        machine.ValueOf(word).IsNumber ? null : $"'{word}' is neither a number nor a variable that holds one";

    protected void Finish() => IsFinished = true;

    protected virtual void OnEnter() { }

    /// <summary>Every frame until it has finished.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnExit() { }

    /// <summary>
    /// The machine was disabled or destroyed while this action's state was active. There is no exit step then, so
    /// this is the place to give back what the action holds outside the machine.
    /// </summary>
    protected virtual void OnStop() { }

    void Guard(Action<MachineAction> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Machine);
            Finish();
        }
    }
}
