namespace Engine;

/// <summary>A scene on its way in: see <see cref="Scenes.Load"/>.</summary>
[RunTime]
public sealed class SceneLoad(string name, bool isAdditive)
{
    /// <summary>The progress of a scene that has been read and waits to enter.</summary>
    public const float Ready = 0.9f;

    public string Name => name;

    public bool IsAdditive => isAdditive;

    /// <summary>While set, the scene stays <see cref="Ready"/>.</summary>
    public bool IsHeld { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    /// <summary>The scene once it has entered; null for good if the content has none of that name.</summary>
    public Scene? Scene { get; internal set; }
}
