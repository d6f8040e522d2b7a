/*
 * Looks its action up each time it is enabled, passes that action's two events on through its own
 * signals, and undoes both links when disabled.
 */
namespace Engine.Input;

/// <summary>Keeps one action enabled while it runs, and lets content bind methods to it.</summary>
public sealed class ActionRelay : Component
{
    public required InputActions Actions;
    public required string Map;
    public required string Action;
    public Signal<InputAction> Performed = new();
    public Signal<InputAction> Cancelled = new();

    InputAction? _action;

    protected override void OnEnable()
    {
        _action = Actions.FindAction(Map, Action);
        if (_action is null)
        {
            Log.Error($"{this}: {Actions} has no action {Map}/{Action}.");
            return;
        }
        _action.Performed += Performed.Raise;
        _action.Cancelled += Cancelled.Raise;
        _action.Enable();
    }

    protected override void OnDisable()
    {
        if (_action is null) return;
        // Disabling comes before unsubscribing: a held action raises Cancelled inside Disable, and
        // listeners would miss it in the other order.
        _action.Disable();
        _action.Performed -= Performed.Raise;
        _action.Cancelled -= Cancelled.Raise;
    }
}
