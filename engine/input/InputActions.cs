namespace Engine.Input;

/// <summary>A set of bindings: action maps by name.</summary>
[Folder("input")]
public sealed class InputActions : Asset
{
    public Dictionary<string, ActionMap> Maps = [];

    public ActionMap? FindMap(string name) => Maps.GetValueOrDefault(name);

    public InputAction? FindAction(string map, string action) => FindMap(map)?.FindAction(action);
}
