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
    bool _isBound;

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
        if (Bound(static call => call.Method.BindWith(call.Target, call.Argument)) is Action call) call();
        else Method.Call(Target, Argument);
    }

    public void Invoke<T>(T value)
    {
        if (Argument is not null || Method.ParameterType != typeof(T)) Invoke();
        else if (Target.IsDestroyed) return;
        else if (Bound(static call => call.Method.Bind<Action<T>>(call.Target)) is Action<T> call) call(value);
        else Method.Call(Target, value);
    }

    /// <summary>Binds once: a method that does not fit is called through reflection, without trying again.</summary>
    Delegate? Bound(Func<MethodCall, Delegate?> bind)
    {
        if (!_isBound) (_bound, _isBound) = (bind(this), true);
        return _bound;
    }
}
