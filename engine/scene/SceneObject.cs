namespace Engine;

/// <summary>
/// A named node of a scene, with a pose, components and children. One that belongs to no scene is a template: it takes
/// no life steps, and is only there to be cloned.
/// </summary>
public sealed partial class SceneObject : IDestructible
{
    public const string CloneMark = "(Clone)";

    // The components whose life steps are due. Steps activate other objects, so nested calls stack their ranges here.
    static readonly List<Component> Due = [];

    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _isEnding;

    // Every object below, parents first and in the children's order, so that a move marks their poses from one list
    // rather than by chasing each child to find the next. Made when first needed after the tree below has changed.
    List<SceneObject>? _below;
    bool _isBelowStale = true;

    /// <summary>An empty, active object under the parent, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? Layer.Default;
        Attach(parent, parent is null ? Scenes.Active : parent.Scene);
    }

    SceneObject(string name, bool isActive) => (Name, IsActive) = (name, isActive);

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Raised when the object is put on another layer.</summary>
    internal event Action? Relayered;

    public Layer Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Relayered?.Invoke();
        }
    }

    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Live: to change it while walking it, walk a copy.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInWorld { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// The place among its parent's children or its scene's roots. A place past the end means the last.
    /// </summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && Unlist()) Enlist(Math.Clamp(value, 0, siblings.Count));
        }
    }

    /// <summary>
    /// Templates authored inside this object. They are cloned with it, so they can refer to its parts.
    /// </summary>
    public IReadOnlyList<SceneObject> NestedTemplates => Templates ?? [];

    internal List<SceneObject>? Templates { get; set; }

    List<SceneObject>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>
    /// The life steps that follow run inside the call, parents first: every creation, then every enabling.
    /// </summary>
    public void SetActive(bool isActive)
    {
        if (IsActive == isActive) return;
        IsActive = isActive;
        FollowParent();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || _isEnding) return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{parent} lies within {this}.", nameof(parent));

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose) (Position, Rotation, WorldScale) = (position, rotation, scale);
        FollowParent();
    }

    /// <summary>Makes this a root that outlives every scene load.</summary>
    public void Persist()
    {
        SetParent(null);
        Attach(null, Scenes.Persistent);
    }

    /// <summary>Whether this is the other object or one of its descendants.</summary>
    public bool IsWithin(SceneObject other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>On an active object the new component is created and enabled inside the call.</summary>
    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        var component = (Component)TypePlan.Of(type).Create();
        component.Owner = this;
        _components.Add(component);
        if (component is UiRect rect) (Rect = rect).Place();
        component.CreateIfActive();
        component.FollowSwitches();
        return component;
    }

    /// <summary>A copy under the parent, or at the top of the active scene, with the same local pose.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        SceneObject copy = MarkedCopy();
        copy.Attach(parent, parent is null ? Scenes.Active : parent.Scene);
        return copy;
    }

    /// <summary>A copy that is placed in the world before it is enabled.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = MarkedCopy();
        copy.Link(parent, parent is null ? Scenes.Active : parent.Scene);
        (copy.Position, copy.Rotation) = (position, rotation);
        copy.FollowParent();
        return copy;
    }

    /// <summary>Destroys the object at the end of the frame; until then it lives on.</summary>
    public void Destroy() => World.AtFrameEnd(DestroyNow);

    public void DestroyNow() => DestroyTogether([this]);

    public override string ToString() => Path;

    internal static SceneObject Template(string name, SceneObject? parent = null, bool isActive = true)
    {
        var template = new SceneObject(name, isActive);
        template.Link(parent, null);
        return template;
    }

    /// <summary>All are disabled, with their children still in place, before any is destroyed.</summary>
    internal static void DestroyTogether(SceneObject[] objects)
    {
        objects = Array.FindAll(objects, each => !each._isEnding);
        foreach (SceneObject each in objects) each._isEnding = true;
        FollowParents(objects);
        foreach (SceneObject each in objects)
        {
            each.End();
            each.Unlist();
        }
    }

    /// <summary>Moves the children of a fresh copy to the top of the scene, and wakes them together.</summary>
    internal void PourInto(Scene scene)
    {
        SceneObject[] roots = [.. _children];
        foreach (SceneObject root in roots) root.Link(null, scene);
        FollowParents(roots);
    }

    internal void Forget(Component component) => _components.Remove(component);

    static void FollowParents(params ReadOnlySpan<SceneObject> objects)
    {
        int first = Due.Count;
        foreach (SceneObject each in objects) each.SpreadActivity();

        int end = Due.Count;
        for (int i = first; i < end; i++) Due[i].CreateIfActive();
        for (int i = first; i < end; i++) Due[i].FollowSwitches();
        Due.RemoveRange(first, end - first);
    }

    SceneObject MarkedCopy()
    {
        SceneObject copy = Cloner.CopyTree(this);
        copy.Name += CloneMark;
        return copy;
    }

    void Attach(SceneObject? parent, Scene? scene)
    {
        Link(parent, scene);
        FollowParent();
    }

    void Link(SceneObject? parent, Scene? scene)
    {
        Unlist();
        Parent = parent;
        if (scene != Scene) MoveTo(scene);
        Enlist(Siblings?.Count ?? 0);
        InvalidatePose();
        Rect?.Place();
    }

    /// <summary>Takes the object out of its parent's children or its scene's roots.</summary>
    bool Unlist()
    {
        if (Siblings is not { } siblings) return false;
        int place = siblings.IndexOf(this);
        if (place < 0) return false;

        siblings.RemoveAt(place);
        ForgetBelowParent();
        return true;
    }

    void Enlist(int place)
    {
        if (Siblings is not { } siblings) return;

        siblings.Insert(place, this);
        ForgetBelowParent();
    }

    void ForgetBelowParent()
    {
        for (SceneObject? above = Parent; above is not null; above = above.Parent) above._isBelowStale = true;
    }

    List<SceneObject> Below
    {
        get
        {
            _below ??= [];
            if (!_isBelowStale) return _below;

            _isBelowStale = false;
            _below.Clear();
            AddBelow(_below);
            return _below;
        }
    }

    void AddBelow(List<SceneObject> below)
    {
        foreach (SceneObject child in _children)
        {
            below.Add(child);
            child.AddBelow(below);
        }
    }

    void MoveTo(Scene? scene)
    {
        Scene = scene;
        foreach (SceneObject child in _children) child.MoveTo(scene);
    }

    void FollowParent() => FollowParents(this);

    void SpreadActivity()
    {
        bool isActiveInWorld = IsActive && !_isEnding && (Parent?.IsActiveInWorld ?? Scene is not null);
        if (isActiveInWorld == IsActiveInWorld) return;

        IsActiveInWorld = isActiveInWorld;
        Due.AddRange(_components);
        foreach (SceneObject child in _children) child.SpreadActivity();
    }

    void End()
    {
        _isEnding = true;
        foreach (Component component in _components.ToArray())
        {
            // Its disable step is still due when it is destroyed from within the disable step of another.
            component.FollowSwitches();
            component.End();
        }
        foreach (SceneObject child in _children.ToArray()) child.End();
        IsDestroyed = true;
    }
}
