namespace Engine.Machines;

/// <summary>A variable, a sign and a value or second variable, with spaces between: "step >= 2".</summary>
readonly record struct Clause(string Name, string Sign, string Operand)
{
    public static Clause Parse(string text) =>
        text.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries) is [var name, var sign, var operand]
            ? new Clause(name, sign, operand)
            : new Clause(text, "", "");

    /// <summary>Any type can take the plain signs; only numbers take the others.</summary>
    public string? Check(Machine machine, string[] plainSigns, string[] numberSigns)
    {
        string[] signs = [.. plainSigns, .. numberSigns];
        if (!signs.Contains(Sign)) return $"expected a variable, one of {string.Join(' ', signs)} and a value";
        if (!machine.variables.TryGetValue(Name, out Variable? variable)) return $"there is no variable '{Name}'";
        if (!variable.IsNumber && numberSigns.Contains(Sign)) return $"'{Name}' is not a number";
        return machine.ValueOf(Operand).ServesAs(variable.Type) ? null : $"'{Operand}' is not of the type of '{Name}'";
    }
}
