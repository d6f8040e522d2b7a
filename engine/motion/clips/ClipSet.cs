namespace Engine.Motion;

/// <summary>The states that an <see cref="Animator"/> can be in. They name what they move, so models can share a set.</summary>
[Folder("clips")]
public sealed partial class ClipSet : Asset
{
    /// <summary>Starting values. A parameter that is not listed starts at 1 for a speed and at 0 for a blend.</summary>
    public OrderedDictionary<string, float> parameters = [];

    /// <summary>The objects that a model may lack.</summary>
    public string[] optional = [];

    /// <summary>The states of layer 0.</summary>
    public required Dictionary<string, Clip> states;

    /// <summary>Trigger to state, in every state of layer 0.</summary>
    public Dictionary<string, string> any = [];

    /// <summary>Layers 1 and up, each played over those before it.</summary>
    public ClipLayer[] layers = [];

    readonly HashSet<string> _triggers = [];

    internal ClipLayer[] AllLayers { get; private set; } = [];

    /// <summary>Everything that any of the clips moves. A pose has one entry for each.</summary>
    internal List<ClipTarget> Targets { get; } = [];

    internal List<ClipEvent> Events { get; } = [];

    internal bool HasTrigger(string name) => _triggers.Contains(name);

    protected internal override void OnBuilt()
    {
        AllLayers = [new ClipLayer { states = states, any = any }, .. layers];
        foreach (ClipLayer layer in AllLayers)
        {
            _triggers.UnionWith(layer.any.Keys);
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
        parameters.TryAdd(name, fallback, out int index);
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
