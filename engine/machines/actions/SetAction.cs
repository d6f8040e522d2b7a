namespace Engine.Machines;

/// <summary>Changes a variable: "step = 1" or "step += 1".</summary>
[Verb("set", nameof(formula))]
public sealed class SetAction : InstantAction
{
    public required string formula;

    public override string? Check(Machine machine, MachineState state) => Formula.Parse(formula).Check(machine, ["="], ["+="]);

    protected override void Act()
    {
        (string name, string sign, string operand) = Formula.Parse(formula);
        Variable value = Machine.ValueOf(operand);
        Machine.Set(name, sign == "=" ? value.Value : Machine.Get<double>(name) + value.As<double>());
    }
}
