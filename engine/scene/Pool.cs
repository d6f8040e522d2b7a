namespace Engine;

/// <summary>
/// Copies of templates that are put away and used again. Their fields keep their values from one use to the next.
/// </summary>
[RunTime]
public sealed class Pool
{
    readonly Dictionary<SceneObject, Queue<SceneObject>> _idleByTemplate = [];
    readonly Dictionary<SceneObject, Queue<SceneObject>> _homeOfSpawned = [];
    readonly Dictionary<SceneObject, Queue<SceneObject>> _madeAheadByTemplate = [];

    internal Pool(string name) => Root = new SceneObject($"[Pool {name}]");

    /// <summary>The parent of the idle copies, and of spawned ones that were given none.</summary>
    public SceneObject Root { get; }

    /// <summary>The copy is placed and parented before it is enabled, and enabled before the call returns.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        if (!_idleByTemplate.TryGetValue(template, out Queue<SceneObject>? idle))
            _idleByTemplate[template] = idle = new();

        SceneObject copy = TakeIdle(idle) ?? TakeMadeAhead(template) ?? IdleCopy(template);
        copy.SetParent(parent ?? Root, keepWorldPose: false);
        (copy.Position, copy.Rotation, copy.LocalScale) = (position, rotation, template.LocalScale);
        _homeOfSpawned[copy] = idle;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Makes copies until the template has at least so many, so that a busy moment later spawns without making any.
    /// They are handed out only when no used copy is idle, and in the order in which they were made, so that each
    /// spawn finds the copy that it would have found had it made one.
    /// </summary>
    public void Fill(SceneObject template, int count)
    {
        if (!_idleByTemplate.TryGetValue(template, out Queue<SceneObject>? idle))
            _idleByTemplate[template] = idle = new();
        if (!_madeAheadByTemplate.TryGetValue(template, out Queue<SceneObject>? ahead))
            _madeAheadByTemplate[template] = ahead = new(count);

        int outside = _homeOfSpawned.Values.Count(home => home == idle);
        for (int made = idle.Count + ahead.Count + outside; made < count; made++)
        {
            SceneObject copy = IdleCopy(template);
            copy.SetParent(Root);
            foreach (var component in copy.GetAllBelow<Component>(includeInactive: true)) component.OnMadeAhead();
            ahead.Enqueue(copy);
        }
    }

    public bool HasSpawned(SceneObject copy) => _homeOfSpawned.ContainsKey(copy);

    /// <summary>Deactivates the copy at once. False for one that is not out of this pool.</summary>
    public bool Despawn(SceneObject copy)
    {
        if (!_homeOfSpawned.Remove(copy, out Queue<SceneObject>? idle)) return false;

        copy.SetActive(false);
        if (Root.IsAlive()) copy.SetParent(Root);
        idle.Enqueue(copy);
        return true;
    }

    /// <summary>Last among the pool's own, where a copy made now would be.</summary>
    SceneObject? TakeMadeAhead(SceneObject template)
    {
        if (!_madeAheadByTemplate.TryGetValue(template, out Queue<SceneObject>? ahead)) return null;
        SceneObject? copy = TakeIdle(ahead);
        copy?.SiblingIndex = Root.Children.Count - 1;
        return copy;
    }

    static SceneObject? TakeIdle(Queue<SceneObject> idle)
    {
        while (idle.TryDequeue(out SceneObject? copy))
        {
            if (copy.IsAlive()) return copy;
        }
        return null;
    }

    static SceneObject IdleCopy(SceneObject template)
    {
        using FirstUse.Scope growing = FirstUse.Begin();
        SceneObject copy = Cloner.CopyTree(template);
        copy.Name += SceneObject.CloneMark;
        copy.SetActive(false);
        return copy;
    }
}
