namespace Engine.Machines;

/// <summary>Holds back the actions after it, and the end of its state.</summary>
[Verb("wait", nameof(seconds))]
public sealed class WaitAction : MachineAction
{
    /// <summary>A number, or a variable that is read when the wait begins.</summary>
    public required string seconds;

    public bool realTime;

    float _deadline;

    float Now => realTime ? Clock.RealNow : Clock.Now;

    public override string? Check(Machine machine, MachineState state) => CheckNumber(seconds, machine);

    protected override void OnEnter() => _deadline = Now + Machine.ValueOf(seconds).As<float>();

    protected override void OnUpdate()
    {
        if (Now >= _deadline) Finish();
    }
}
