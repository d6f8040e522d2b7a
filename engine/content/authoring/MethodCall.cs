using System.Text.RegularExpressions;

namespace Engine.Content;

/// <summary>
/// A call that content has bound: "Type.Method", "Type.Method(argument)" or "objectName:Type.Method". Without a name the
/// target is the nearest component of the type. <c>SceneObject</c> counts as a type, for <c>SetActive(true)</c>.
/// </summary>
public sealed partial class MethodCall : IReadable<MethodCall>
{
    public required IDestructible Target;
    public required NamedMethod Method;
    public object? Argument;

    Delegate? _bound;

    [GeneratedRegex(@"^(?:(?<object>[^:(]+):)?(?<type>\w+)\.(?<method>\w+)(?:\((?<argument>.+)\))?$")]
    private static partial Regex Form { get; }

    public static MethodCall Read(ContentNode node, ContentReader reader) => Read(node, reader, null);

    /// <summary>For an event that passes a value of <paramref name="valueType"/>, which the method may take.</summary>
    public static MethodCall Read(ContentNode node, ContentReader reader, Type? valueType)
    {
        Match form = Form.Match(node.AsText());
        if (!form.Success) throw new ContentException(node, $"'{node.AsText()}' is not of the form Type.Method");

        IDestructible target = FindTarget(Group("object"), Group("type")!, reader);
        ScalarNode? argument = Group("argument");
        NamedMethod method = TypePlan.Of(target.GetType()).Method(Group("method")!.Text, (argument ?? (object?)valueType) is not null)
            ?? throw ContentException.Unknown(Group("method")!, "method", target.GetType().GetMethods().Select(each => each.Name));

        Type? parameter = method.ParameterType;
        if (argument is null ? parameter is not null && parameter != valueType : parameter is null)
            throw new ContentException(node, $"{method.Name} takes {parameter?.Name ?? "no argument"}");
        return new MethodCall { Target = target, Method = method, Argument = argument is null ? null : reader.Read(argument, parameter!) };

        ScalarNode? Group(string name) => form.Groups[name] is { Success: true } group ? new(node.Source, group.Value) : null;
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

    static IDestructible FindTarget(ScalarNode? objectName, ScalarNode typeName, ContentReader reader)
    {
        SceneObject named = reader.Find(objectName ?? new ScalarNode(typeName.Source, "self"));
        if (typeName.Text == nameof(SceneObject)) return named;

        Type type = ContentTypes.Find(typeName, typeof(Component));
        IEnumerable<SceneObject> ancestry = reader.Ancestry;
        IEnumerable<SceneObject> places = objectName is null ? ancestry.Concat(ancestry.SelectMany(each => each.Tree())) : [named];
        return places.SelectMany(each => each.Components).FirstOrDefault(type.IsInstanceOfType)
            ?? throw new ContentException(typeName, $"there is no {type.Name} {(objectName is null ? "near" : "on")} {named}");
    }
}
