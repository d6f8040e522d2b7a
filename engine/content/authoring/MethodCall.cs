namespace Engine.Content;

/// <summary>
/// A call that content has bound: "Type.Method", "Type.Method(argument)" or "objectName:Type.Method". Without a name
/// the target is the nearest component of the type. <c>SceneObject</c> counts as a type, for <c>SetActive(true)</c>.
/// </summary>
public sealed class MethodCall : IReadable<MethodCall>
{
    public required IDestructible Target;
    public required NamedMethod Method;
    public object? Argument;

    Delegate? _bound;

    public static MethodCall Read(ContentNode node, ContentReader reader) => Read(node, reader, null);

    /// <summary>For an event that passes a value of <paramref name="valueType"/>, which the method may take.</summary>
    public static MethodCall Read(ContentNode node, ContentReader reader, Type? valueType)
    {
        CallForm form = CallForm.Parse(node);
        return form.BindTo(form.FindTarget(reader), reader, valueType);
    }

    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        if ((_bound ??= Method.Bind<Action>(Target)) is Action call) call();
        else Method.Call(Target, Argument);
    }

    public void Invoke<T>(T value)
    {
        if (Argument is not null || Method.ParameterType != typeof(T)) Invoke();
        else if (Target.IsDestroyed) return;
        else if ((_bound ??= Method.Bind<Action<T>>(Target)) is Action<T> call) call(value);
        else Method.Call(Target, value);
    }
}
