namespace Engine.Input;

/// <summary>Named actions that are switched on and off together.</summary>
public sealed class ActionMap
{
    public Dictionary<string, InputAction> Actions = [];

    public InputAction? FindAction(string name) => Actions.GetValueOrDefault(name);

    public void Enable()
    {
        foreach (var action in Actions.Values) action.Enable();
    }

    public void Disable()
    {
        foreach (var action in Actions.Values) action.Disable();
    }
}
