namespace Engine.Motion;

/// <summary>One state of an animator: keyframes or a blend of other states, and what follows it.</summary>
public sealed partial class Clip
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
    public string? next;

    /// <summary>Trigger to state.</summary>
    public Dictionary<string, string> on = [];

    /// <summary>The parameter that chooses between the states in <see cref="of"/>.</summary>
    public string? blend;

    /// <summary>Each state to blend, with the parameter's value at which it plays alone.</summary>
    public Dictionary<string, float> of = [];

    int _speedParameter;
    int _blendParameter;

    public string Name { get; private set; } = "";

    internal Track[] Tracks { get; private set; } = [];

    internal ClipEvent[] Events { get; private set; } = [];

    internal (float At, Clip Clip)[] Members { get; private set; } = [];

    internal void Link(string name, ClipLayer layer, int speedParameter, int blendParameter)
    {
        (Name, _speedParameter, _blendParameter) = (name, speedParameter, blendParameter);
        Members = [.. of.Where(member => layer.states.ContainsKey(member.Key)).OrderBy(member => member.Value)
            .Select(member => (member.Value, layer.states[member.Key]))];
    }

    internal float SpeedFor(float[] parameters) => MathF.Max(0, speedBy is null ? speed : speed * parameters[_speedParameter]);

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
            effect[track.Slot] += (track.At(share * length, rest, loop ? length : null) - rest) * track.Target.Axes * weight;
        }
    }
}
