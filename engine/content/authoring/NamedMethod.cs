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
}
