namespace Engine.Motion;

/// <summary>
/// The states that an <see cref="Animator"/> can be in. They name what they move, so models can share a set.
/// </summary>
[Folder("clips")]
public sealed class ClipSet : Asset
{
    /// <summary>Starting values. A parameter that is not listed starts at 1 for a speed and at 0 for a blend.</summary>
    public Dictionary<string, float> parameters = [];

    /// <summary>The objects that a model may lack.</summary>
    public string[] optional = [];

    /// <summary>The states of layer 0.</summary>
    public required Dictionary<string, Clip> states;

    /// <summary>Trigger to state, in every state of layer 0.</summary>
    public Dictionary<string, ContentNode> any = [];

    /// <summary>Layers 1 and up, each played over those before it.</summary>
    public ClipLayer[] layers = [];

    readonly HashSet<string> _triggers = [];

    internal OrderedDictionary<string, float> Parameters { get; private set; } = [];

    internal ClipLayer[] AllLayers { get; private set; } = [];

    /// <summary>Everything that any of the clips moves. A pose has one entry for each.</summary>
    internal List<ClipTarget> Targets { get; } = [];

    /// <summary>The methods that its clips call.</summary>
    public IEnumerable<string> EventNames => Events.Select(each => each.Call.Method.Text);

    internal List<ClipEvent> Events { get; } = [];

    internal bool HasTrigger(string name) => _triggers.Contains(name);

    /// <summary>Reports what the clips move or call and the object lacks.</summary>
    internal void CheckAgainst(SceneObject owner)
    {
        List<SceneObject> tree = owner.Tree();
        foreach (ClipTarget target in Targets)
        {
            if (target.FindIn(tree) is null && !optional.Contains(target.ObjectName))
                Mistakes.Report(target.Written, $"{owner} has nothing for '{target.Written.Text}' to move");
        }
        foreach (ClipEvent each in Events) Mistakes.Guard(each.Call.Method, () => each.Bind(owner));
    }

    protected internal override void OnBuilt()
    {
        Parameters = new(parameters);
        AllLayers = [new ClipLayer { states = states, any = any }, .. layers];
        foreach (ClipLayer layer in AllLayers)
        {
            _triggers.UnionWith(layer.any.Keys);
            layer.CheckStates(layer.any.Values);
            foreach ((string name, Clip clip) in layer.states) Adopt(name, clip, layer);
        }
    }

    void Adopt(string name, Clip clip, ClipLayer layer)
    {
        clip.Link(name, layer, ParameterIndex(clip.speedBy, 1), ParameterIndex(clip.blend, 0));
        _triggers.UnionWith(clip.on.Keys);
        foreach (Track track in clip.Tracks) track.Slot = SlotOf(track.Target);
        foreach (ClipEvent each in clip.Events)
        {
            each.Slot = Events.Count;
            Events.Add(each);
        }
    }

    int ParameterIndex(string? name, float fallback)
    {
        if (name is null) return -1;
        Parameters.TryAdd(name, fallback, out int index);
        return index;
    }

    int SlotOf(ClipTarget target)
    {
        int slot = Targets.FindIndex(target.IsSameAs);
        if (slot >= 0)
        {
            Targets[slot] = target with { Axes = Vector4.Max(target.Axes, Targets[slot].Axes) };
            return slot;
        }
        Targets.Add(target);
        return Targets.Count - 1;
    }
}
