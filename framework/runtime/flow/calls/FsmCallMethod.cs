using System.Reflection;

namespace ZirkPackage;

/// <summary>
/// Calls a method of a component of the machine's own template, and may keep its result in a variable.
/// </summary>
[Verb("invoke", nameof(methodName))]
public sealed class FsmCallMethod : FsmCall
{
    public IDestructible? behaviour;
    public string? storeResult;

    protected override object? Target => behaviour;

    protected override bool HasCallee => behaviour is { IsDestroyed: false };

    protected override void ReadCallee(CallForm form, ContentReader reader) => behaviour = form.FindTarget(reader);

    protected override MethodInfo[]? FindMethods(out string errorString)
    {
        errorString = "Behaviour is invalid!\n";
        return behaviour?.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);
    }

    protected override string? CheckResult(Type result, Machine machine) => CheckStore(storeResult, result, machine);

    protected override void TakeResult(object? result)
    {
        if (storeResult is not null) Machine.Set(storeResult, result);
    }
}
