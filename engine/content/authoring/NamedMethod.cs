using System.Reflection;

namespace Engine.Content;

/// <summary>An instance method of at most one parameter, which content and messages can call by its name.</summary>
[Shared]
public sealed class NamedMethod(MethodInfo method)
{
    public string Name => method.Name;

    /// <summary>Null when it takes nothing.</summary>
    public Type? ParameterType { get; } = method.GetParameters().FirstOrDefault()?.ParameterType;

    /// <summary>A method that takes nothing ignores the argument.</summary>
    public void Call(object target, object? argument = null) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ParameterType is null ? null : [argument], null);

    /// <summary>For calls that come often. Null when the method does not fit the delegate.</summary>
    public T? Bind<T>(object target) where T : Delegate =>
        (T?)Delegate.CreateDelegate(typeof(T), target, method, throwOnBindFailure: false);

    /// <summary>
    /// A call with its argument fixed, which neither reflects nor allocates when made. Null when the method returns a
    /// value or cannot take the argument.
    /// </summary>
    public Action? BindWith(object target, object? argument)
    {
        if (ParameterType is null) return Bind<Action>(target);
        if (argument is not null && !ParameterType.IsInstanceOfType(argument)) return null;
        return (Action?)BindWithMethod.MakeGenericMethod(ParameterType).Invoke(this, [target, argument]);
    }

    static readonly MethodInfo BindWithMethod =
        typeof(NamedMethod).GetMethod(nameof(BindWithTyped), BindingFlags.NonPublic | BindingFlags.Instance)!;

    Action? BindWithTyped<T>(object target, object? argument)
    {
        if (Bind<Action<T>>(target) is not { } call) return null;
        // A missing argument reaches the method as its type's default, as it does through reflection.
        T value = argument is T given ? given : default!;
        return () => call(value);
    }
}
