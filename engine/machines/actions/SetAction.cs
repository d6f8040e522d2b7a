/*
 * Parses its text into a Clause each time it acts, then stores the operand or the sum through the
 * machine.
 */
namespace Engine.Machines;

/// <summary>Changes a variable: "step = 1" or "step += 1".</summary>
[Verb("set", nameof(change))]
public sealed class SetAction : InstantAction
{
    public required string change;

    public override string? Check(Machine machine, MachineState state) =>
        Clause.Parse(change).Check(machine, ["="], ["+="]);

    protected override void Act()
    {
        (string name, string sign, string operand) = Clause.Parse(change);
        // The sum is made in double: 2 with "+= 1" hands 3.0 to Machine.Set.
        Variable value = Machine.ValueOf(operand);
        Machine.Set(name, sign == "=" ? value.Value : Machine.Get<double>(name) + value.As<double>());
    }
}
