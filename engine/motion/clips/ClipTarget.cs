namespace Engine.Motion;

/// <summary>
/// What a track moves: a member of a named object or of one of its components. <paramref name="Axes"/> holds 1 for each
/// of its numbers that is moved.
/// </summary>
sealed record ClipTarget(
    ScalarNode Written, string ObjectName, Type? Component, string Member, Channel Channel, Vector4 Axes)
{
    /// <summary>The name for the animator's own object.</summary>
    public const string Self = "self";

    /// <summary>The type that its keys are written in.</summary>
    public Type KeyType => Axes == Vector4.One ? Channel.ValueType : typeof(float);

    /// <summary>"object.member" or "object.Component.member", perhaps followed by one axis.</summary>
    public static ClipTarget Read(ScalarNode path)
    {
        ScalarNode[] words = [.. path.Text.Split('.').Select(word => new ScalarNode(path.Source, word))];
        Vector4 axes = Vector4.One;
        if (words is [_, _, .., { Text: [var letter] }] && "xyzwrgba".IndexOf(letter) is >= 0 and var axis)
            (axes, words) = (new Vector4 { [axis % 4] = 1 }, words[..^1]);

        return words switch
        {
            [var name, var part] => new ClipTarget(path, name.Text, null, part.Text, Channel.OfObject(part), axes),
            [var name, var type, var member] => OfComponent(name, ContentTypes.Find(type, typeof(Component)), member),
            _ => throw new ContentException(path, $"'{path.Text}' is not of the form object.Component.field"),
        };

        ClipTarget OfComponent(ScalarNode name, Type type, ScalarNode field)
        {
            TypePlan plan = TypePlan.Of(type);
            AuthoredMember member = plan.Member(field.Text)
                ?? throw ContentException.Unknown(field, $"{type.Name} field", plan.Members.Select(each => each.Name));
            Channel channel = Channel.OfMember(member)
                ?? throw new ContentException(path, $"a clip cannot move a {member.Type.Name}");
            return new ClipTarget(path, name.Text, type, member.Name, channel, axes);
        }
    }

    public bool IsSameAs(ClipTarget other) =>
        (ObjectName, Component, Member) == (other.ObjectName, other.Component, other.Member);

    /// <summary>The tree starts with the animator's own object.</summary>
    public object? FindIn(List<SceneObject> tree)
    {
        SceneObject? found = ObjectName == Self
            ? tree[0]
            : tree.Skip(1).FirstOrDefault(each => each.Name == ObjectName);
        return Component is null ? found : found?.Components.FirstOrDefault(Component.IsInstanceOfType);
    }
}
