/*
 * Sends its event at once when there is no condition, and otherwise only if the parsed Clause
 * holds. Holds looks the variable up without a test and relies on Check having accepted its name,
 * sign and operand type.
 */
namespace Engine.Machines;

/// <summary>Sends an event to its own machine, always or only when a comparison holds.</summary>
[Verb("send", nameof(eventName))]
public sealed class SendAction : InstantAction
{
    public required string eventName;

    /// <summary>Such as "step >= 2".</summary>
    public string? when;

    public override string? Check(Machine machine, MachineState state) =>
        CheckEvent(eventName, machine, state)
        ?? (when is null ? null : Clause.Parse(when).Check(machine, ["==", "!="], ["<", "<=", ">", ">="]));

    protected override void Act()
    {
        if (when is null || Holds(Clause.Parse(when))) Machine.Send(eventName);
    }

    bool Holds(Clause comparison)
    {
        // For equality the right side takes the left's type: a float 2 against "2" compares two
        // floats, where a boxed float and int would never be equal.
        Variable left = Machine.variables[comparison.Name];
        Variable right = Machine.ValueOf(comparison.Operand);
        return comparison.Sign switch
        {
            "==" => Equals(left.Value, right.As(left.Type)),
            "!=" => !Equals(left.Value, right.As(left.Type)),
            "<" => left.As<double>() < right.As<double>(),
            "<=" => left.As<double>() <= right.As<double>(),
            ">" => left.As<double>() > right.As<double>(),
            _ => left.As<double>() >= right.As<double>(),
        };
    }
}
