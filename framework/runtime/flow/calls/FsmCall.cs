/*
 * Runs a written call in stages: Read splits it into callee, method name and arguments, DoCache
 * picks a fitting method by reflection, and DoMethodCall invokes it. Subclasses supply the callee
 * through ReadCallee, FindMethods and Target, and judge or use the result in CheckResult and
 * TakeResult. Check goes through DoCache as well, so a method that it finds is reused when the
 * action runs. The call happens on entry or on exit, and also on updates when everyFrame is set.
 */
using System.Reflection;

namespace ZirkPackage;

/// <summary>An action that calls a public method by name. Content writes it as "Class.Method(first, second)".</summary>
public abstract class FsmCall : MachineAction, IReadsItself
{
    public required string methodName;

    /// <summary>Each a value or a variable. Their types choose among methods of one name.</summary>
    public string[] parameters = [];

    public bool actInExitState;
    public bool everyFrame;

    /// <summary>
    /// DoCache fills these four; index i stands for the same parameter in each array, and
    /// parametersArray is reused from one call to the next.
    /// </summary>
    MethodInfo? cachedMethodInfo;
    ParameterInfo[] cachedParameterInfo = [];
    Variable[] arguments = [];
    object?[] parametersArray = [];

    public override bool RunsAlongside => everyFrame;

    /// <summary>Null for a static method.</summary>
    protected virtual object? Target => null;

    protected virtual bool HasCallee => true;

    void IReadsItself.Read(ContentNode node, ContentReader reader)
    {
        MapNode map = node.AsMap();
        CallForm form = CallForm.Parse(map.Require(nameof(methodName)));
        ReadCallee(form, reader);
        // Only the method part goes into methodName, because DoCache compares it with bare
        // reflection names. Arguments in the written form are split after Fill, so they replace
        // what it put in parameters: "a, b" gives "a" and "b", and no argument can contain a
        // comma.
        reader.Fill(this, map.With(nameof(methodName), form.Method));
        if (form.Argument is { } written) parameters = written.Text.Split(',', StringSplitOptions.TrimEntries);
    }

    public override string? Check(Machine machine, MachineState state) => ErrorCheck(machine)?.TrimEnd();

    /// <summary>The first thing wrong with the call; null when it is sound.</summary>
    public string? ErrorCheck(Machine machine) =>
        DoCache(machine, out string? errorString) ? CheckResult(cachedMethodInfo!.ReturnType, machine) : errorString;

    protected static string? CheckStore(string? storeResult, Type result, Machine machine)
    {
        if (storeResult is null) return null;
        if (result == typeof(void)) return "Method does not have return.\nSpecify 'none' in Store Result.";
        return machine.variables.GetValueOrDefault(storeResult)?.Type.IsAssignableFrom(result) == true
            ? null
            : $"Store Result is of the wrong type.\nIt should be of type: {result}";
    }

    protected abstract void ReadCallee(CallForm form, ContentReader reader);

    /// <summary>The methods that the callee offers; null, with the reason, when there is no such callee.</summary>
    protected abstract MethodInfo[]? FindMethods(out string errorString);

    protected abstract string? CheckResult(Type result, Machine machine);

    protected abstract void TakeResult(object? result);

    protected override void OnEnter()
    {
        if (!actInExitState) DoMethodCall();
        if (!everyFrame) Finish();
    }

    protected override void OnUpdate() => DoMethodCall();

    protected override void OnExit()
    {
        if (actInExitState) DoMethodCall();
    }

    void DoMethodCall()
    {
        string? errorString = null;
        // Without a callee errorString stays null, so the action finishes with nothing logged; a
        // failed lookup is logged first.
        if (!HasCallee || (cachedMethodInfo is null && !DoCache(Machine, out errorString)))
        {
            if (errorString is not null) Log.Error(errorString);
            Finish();
            return;
        }
        for (int i = 0; i < arguments.Length; i++)
            parametersArray[i] = arguments[i].As(cachedParameterInfo[i].ParameterType);
        // DoNotWrapExceptions lets an exception from the method through as it is, not inside a
        // TargetInvocationException.
        TakeResult(cachedMethodInfo!.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, parametersArray, null));
    }

    /// <summary>
    /// Go by the returned bool alone: FindMethods may leave its message in errorString even on
    /// success.
    /// </summary>
    bool DoCache(Machine machine, out string? errorString)
    {
        if (FindMethods(out errorString) is not { } methods) return false;

        MethodInfo[] named = Array.FindAll(methods, method => method.Name == methodName && !method.IsGenericMethod);
        arguments = Array.ConvertAll(parameters, machine.ValueOf);
        // Needs arguments to be set already, as Mismatch and ExactMatches read them. Among methods
        // that fit, the one with the most exact parameter types wins: for an int argument, M(int)
        // scores 1 and M(object) 0. When none fits, MaxBy gives null.
        cachedMethodInfo = named.Where(method => Mismatch(method) is null).MaxBy(ExactMatches);
        if (cachedMethodInfo is null)
        {
            errorString =
                $"Invalid Method Name or Parameters: {methodName}\n{(named is [var only] ? Mismatch(only) : "")}";
            return false;
        }
        (cachedParameterInfo, parametersArray) = (cachedMethodInfo.GetParameters(), new object?[arguments.Length]);
        return true;
    }

    int ExactMatches(MethodInfo method) =>
        method.GetParameters().Count(wanted => wanted.ParameterType == arguments[wanted.Position].Type);

    string? Mismatch(MethodInfo method)
    {
        ParameterInfo[] wanted = method.GetParameters();
        if (wanted.Length != arguments.Length)
        {
            return $"Parameter count does not match method.\nMethod has {wanted.Length} parameters.\n"
                + $"You specified {arguments.Length} paramaters.";
        }
        return Array.Find(wanted, each => !arguments[each.Position].ServesAs(each.ParameterType)) is { } wrong
            ? $"Parameters do not match method signature.\nParameter {wrong.Position + 1} "
                + $"({arguments[wrong.Position].Type}) should be of type: {wrong.ParameterType}"
            : null;
    }
}
