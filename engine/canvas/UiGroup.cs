namespace Engine.Canvas;

/// <summary>Fades a subtree as one, and can shut its controls off or let pointers through it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1;
    public bool Interactable = true;
    public bool TakesTouches = true;

    public static bool AllowsInteraction(SceneObject element)
    {
        for (var at = element; at is not null; at = at.Parent)
            if (at.Get<UiGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }
}
