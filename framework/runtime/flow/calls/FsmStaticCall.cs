using System.Reflection;

namespace ZirkPackage;

/// <summary>Calls a step: any public static method of a class that content can name.</summary>
public abstract class FsmStaticCall : FsmCall
{
    public string className = "";

    protected override bool HasCallee => className != "";

    protected override void ReadCallee(CallForm form, ContentReader reader) => className = form.TypeName!.Text;

    protected override MethodInfo[]? FindMethods(out string errorString)
    {
        errorString = $"Class is invalid: {className}\n";
        return ContentTypes.TryFind(className, typeof(object))
            ?.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
    }
}

/// <summary>Calls a step, and may keep its result in a variable.</summary>
[Verb("call", nameof(methodName))]
public sealed class FsmCallStaticMethod : FsmStaticCall
{
    public string? storeResult;

    protected override string? CheckResult(Type result, Machine machine) => CheckStore(storeResult, result, machine);

    protected override void TakeResult(object? result)
    {
        if (storeResult is not null) Machine.Set(storeResult, result);
    }
}

/// <summary>Calls a step that answers with a number, and sends the event listed for that number.</summary>
[Verb("branch", nameof(methodName))]
public sealed class FsmBranchStaticMethod : FsmStaticCall
{
    /// <summary>Each a number or a variable. The first that matches counts.</summary>
    public required string[] compareTo;

    public required string[] sendEvent;

    public override string? Check(Machine machine, MachineState state) =>
        base.Check(machine, state)
        ?? (sendEvent.Length < compareTo.Length ? "each number needs an event" : null)
        ?? compareTo.Select(word => CheckNumber(word, machine))
            .Concat(sendEvent.Select(name => CheckEvent(name, machine, state)))
            .FirstOrDefault(problem => problem is not null);

    protected override string? CheckResult(Type result, Machine machine) =>
        result == typeof(int) ? null : $"{methodName} does not return an int";

    protected override void TakeResult(object? result)
    {
        int match = Array.FindIndex(compareTo, word => Machine.ValueOf(word).As<int>() == (int)result!);
        if (match >= 0) Machine.Send(sendEvent[match]);
    }
}
