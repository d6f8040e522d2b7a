using System.Text.RegularExpressions;

namespace Engine.Content;

/// <summary>
/// A call as content writes it: "objectName:Type.Method(argument)", of which only the method is always there.
/// </summary>
public sealed partial record CallForm(
    ScalarNode? ObjectName, ScalarNode? TypeName, ScalarNode Method, ScalarNode? Argument)
{
    [GeneratedRegex(@"^(?:(?:(?<object>[^:(]+):)?(?<type>\w+)\.)?(?<method>\w+)(?:\((?<argument>.+)\))?$")]
    private static partial Regex Form { get; }

    public static CallForm Parse(ContentNode node, bool hasType = true)
    {
        Match form = Form.Match(node.AsText());
        string expected = hasType ? "Type.Method" : "Method";
        if (!form.Success || form.Groups["type"].Success != hasType)
            throw new ContentException(node, $"'{node.AsText()}' is not of the form {expected}");
        return new CallForm(Group("object"), Group("type"), Group("method")!, Group("argument"));

        ScalarNode? Group(string name) =>
            form.Groups[name] is { Success: true } group ? new(node.Source, group.Value) : null;
    }

    /// <summary>
    /// The component on the named object, or else the nearest of its type. <c>SceneObject</c> counts as a type.
    /// </summary>
    public IDestructible FindTarget(ContentReader reader)
    {
        SceneObject named = reader.Find(ObjectName ?? new ScalarNode(Method.Source, "self"));
        if (TypeName!.Text == nameof(SceneObject)) return named;

        Type type = ContentTypes.Find(TypeName, typeof(Component));
        IEnumerable<SceneObject> ancestry = reader.Ancestry;
        IEnumerable<SceneObject> places = ObjectName is null
            ? ancestry.Concat(ancestry.SelectMany(each => each.Tree()))
            : [named];
        string where = ObjectName is null ? "near" : "on";
        return places.SelectMany(each => each.Components).FirstOrDefault(type.IsInstanceOfType)
            ?? throw new ContentException(TypeName, $"there is no {type.Name} {where} {named}");
    }

    /// <summary>
    /// Checks the method and reads its argument. One that is given none may take a value of the type.
    /// </summary>
    public MethodCall BindTo(IDestructible target, ContentReader reader, Type? valueType = null)
    {
        Type type = target.GetType();
        NamedMethod method = TypePlan.Of(type).Method(Method.Text, (Argument ?? (object?)valueType) is not null)
            ?? throw ContentException.Unknown(Method, "method", type.GetMethods().Select(each => each.Name));

        Type? parameter = method.ParameterType;
        if (Argument is null ? parameter is not null && parameter != valueType : parameter is null)
            throw new ContentException(Method, $"{method.Name} takes {parameter?.Name ?? "no argument"}");
        object? argument = Argument is null ? null : reader.Read(Argument, parameter!);
        return new MethodCall { Target = target, Method = method, Argument = argument };
    }
}
