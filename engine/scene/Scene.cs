namespace Engine;

/// <summary>Objects that are loaded together and leave together.</summary>
[RunTime]
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}
