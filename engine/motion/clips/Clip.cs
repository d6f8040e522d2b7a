namespace Engine.Motion;

/// <summary>One state of an animator: keyframes or a blend of other states, and what follows it.</summary>
public sealed class Clip : IReadable<Clip>
{
    /// <summary>Seconds. Left out, it is the time of the last key or event.</summary>
    public float length;

    public bool loop;

    /// <summary>How keys are reached that name no ease of their own.</summary>
    public Ease ease = Ease.InOutSine;

    /// <summary>Seconds over which it takes over from the state before.</summary>
    public float fade;

    public float speed = 1;

    /// <summary>A parameter that multiplies the speed.</summary>
    public string? speedBy;

    /// <summary>The state that follows when it ends. Without one, the last pose is held.</summary>
    public ContentNode? next;

    /// <summary>Trigger to state.</summary>
    public Dictionary<string, ContentNode> on = [];

    /// <summary>The parameter that chooses between the states in <see cref="of"/>.</summary>
    public string? blend;

    /// <summary>Each state to blend, with the parameter's value at which it plays alone.</summary>
    public MapNode? of;

    (float At, ScalarNode State)[] _blended = [];
    int _speedParameter;
    int _blendParameter;

    public string Name { get; private set; } = "";

    internal Track[] Tracks { get; private set; } = [];

    internal ClipEvent[] Events { get; private set; } = [];

    internal (float At, Clip Clip)[] Members { get; private set; } = [];

    /// <summary>Whether it or a state that it blends has events.</summary>
    internal bool MayCall { get; private set; }

    /// <summary>Keys with a dot in them are tracks, and "events" are calls by their times.</summary>
    public static Clip Read(ContentNode node, ContentReader reader)
    {
        MapNode map = node.AsMap();
        MapEntry[] tracks = [.. map.Entries.Where(entry => entry.Name.Contains('.'))];
        var clip = new Clip();
        reader.Fill(clip, map.Without(["events", .. tracks.Select(track => track.Name)]));
        if (clip.blend is null != clip.of is null) throw new ContentException(node, "'blend' and 'of' go together");

        foreach (MapEntry track in tracks)
            Mistakes.Guard(track.Key, () => clip.Tracks = [.. clip.Tracks, Track.Read(track, clip.ease, reader)]);
        clip.Events = [.. (map["events"]?.AsMap().Entries ?? []).SelectMany(ReadEvents).OrderBy(each => each.Time)];
        clip._blended = [.. (clip.of?.Entries ?? []).Select(ReadMember).OrderBy(member => member.At)];

        float last = clip.Tracks.Select(track => track.Keys[^1].Time)
            .Concat(clip.Events.Select(each => each.Time)).Append(0).Max();
        if (clip.length == 0) clip.length = last;
        if (clip.length < last) Mistakes.Report(node, $"the clip ends before its key or event at {last}");
        if (clip.blend is not null && tracks.Length + clip.Events.Length > 0)
            Mistakes.Report(node, "a blend takes its keys and events from the states that it blends");
        return clip;

        IEnumerable<ClipEvent> ReadEvents(MapEntry at) => at.Value.AsList()
            .Select(call => new ClipEvent(reader.Read<float>(at.Key), CallForm.Parse(call, hasType: false)));

        (float At, ScalarNode State) ReadMember(MapEntry member) => (reader.Read<float>(member.Value), member.Key);
    }

    internal void Link(string name, ClipLayer layer, int speedParameter, int blendParameter)
    {
        (Name, _speedParameter, _blendParameter) = (name, speedParameter, blendParameter);
        layer.CheckStates([.. on.Values, .. next?.AsList() ?? [], .. _blended.Select(member => member.State)]);
        Members = [.. _blended.Where(member => layer.states.ContainsKey(member.State.Text))
            .Select(member => (member.At, layer.states[member.State.Text]))];
        MayCall = Events.Length > 0 || Members.Any(member => member.Clip.Events.Length > 0);
    }

    internal float SpeedFor(float[] parameters) =>
        MathF.Max(0, speedBy is null ? speed : speed * parameters[_speedParameter]);

    internal ClipMix MixFor(float[] parameters)
    {
        if (Members.Length == 0) return new ClipMix(this, this, 0);

        float value = parameters[_blendParameter];
        int upper = 0;
        while (upper < Members.Length - 1 && Members[upper].At < value) upper++;
        ((float from, Clip first), (float to, Clip second)) = (Members[Math.Max(0, upper - 1)], Members[upper]);
        return new ClipMix(first, second, Maths.InverseLerp(from, to, value));
    }

    /// <summary>Adds how far its pose at a share of its length lies from the basis.</summary>
    internal void Accumulate(float share, float weight, ReadOnlySpan<Vector4> basis, Span<Vector4> effect)
    {
        if (weight == 0) return;
        foreach (Track track in Tracks)
        {
            Vector4 rest = basis[track.Slot];
            Vector4 value = track.At(share * length, rest, loop ? length : null);
            effect[track.Slot] += (value - rest) * track.Target.Axes * weight;
        }
    }
}
