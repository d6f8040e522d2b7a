namespace Engine.Motion;

/// <summary>
/// A call that a clip makes at a time, to the nearest component on or above the animator that has the method.
/// </summary>
sealed record ClipEvent(float Time, CallForm Call)
{
    /// <summary>Its place among the events of its set.</summary>
    public int Slot { get; set; }

    public MethodCall Bind(SceneObject owner)
    {
        for (SceneObject? each = owner; each is not null; each = each.Parent)
        {
            if (each.Components.FirstOrDefault(HasMethod) is { } receiver)
                return Call.BindTo(receiver, new ContentReader(null));
        }
        throw new ContentException(Call.Method, $"nothing on or above {owner} has a method '{Call.Method.Text}'");
    }

    bool HasMethod(Component component) => TypePlan.Of(component.GetType()).Method(Call.Method.Text) is not null;
}
