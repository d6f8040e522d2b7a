namespace Engine.Motion;

/// <summary>A call that a clip makes at a time, to the nearest component on or above the animator that has the method.</summary>
sealed record ClipEvent(float Time, string Method, string? Argument)
{
    /// <summary>Its place among the events of its set.</summary>
    public int Slot { get; set; }

    public MethodCall? Bind(SceneObject owner)
    {
        foreach (Component component in owner.Components)
        {
            if (TypePlan.Of(component.GetType()).Method(Method, Argument is not null) is { } method)
                return new MethodCall { Target = component, Method = method, Argument = Argument };
        }
        return owner.Parent is null ? null : Bind(owner.Parent);
    }
}
