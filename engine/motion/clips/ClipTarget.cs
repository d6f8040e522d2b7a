namespace Engine.Motion;

/// <summary>
/// What a track moves: a member of a named object or of one of its components. <paramref name="Axes"/> holds 1 for each
/// of its numbers that is moved.
/// </summary>
sealed record ClipTarget(string ObjectName, Type? Component, string Member, Channel Channel, Vector4 Axes)
{
    /// <summary>The name for the animator's own object.</summary>
    public const string Self = "self";

    public bool IsSameAs(ClipTarget other) =>
        (ObjectName, Component, Member) == (other.ObjectName, other.Component, other.Member);

    /// <summary>The tree starts with the animator's own object.</summary>
    public object? FindIn(List<SceneObject> tree)
    {
        SceneObject? found = ObjectName == Self ? tree[0] : tree.Skip(1).FirstOrDefault(each => each.Name == ObjectName);
        return Component is null ? found : found?.Components.FirstOrDefault(Component.IsInstanceOfType);
    }
}
