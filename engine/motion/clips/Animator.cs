namespace Engine.Motion;

/// <summary>
/// Plays a <see cref="ClipSet"/> on its object and those below it. Each layer starts in its first state whenever the
/// animator is enabled; while it is disabled, the pose stays as it was.
/// </summary>
public sealed class Animator : Component
{
    static readonly Roster<Animator> Running = new();

    public required ClipSet clips;

    /// <summary>Plays on while the game is paused or slowed.</summary>
    public bool realTime;

    // Made on the first trigger: most animators never take one, and a frame then need not read it.
    List<string>? _triggers;

    // Whether the pose can differ from the one last shown.
    bool _isAwake;

    static Animator() => Statics.OnReset(Running.Clear);

    // Made on first use: a neighbour's enable step may play a state before this component has been created.
    // The making is apart from the reading, which is then small enough to be inlined into every frame's steps. The walk
    // fetches from the fields themselves, which it must not make.
    Rig? _rig;
    Playhead[]? _playheads;

    Rig Rig => _rig ??= MakeRig();

    float[] Parameters => field ??= MakeParameters();

    Playhead[] Playheads => _playheads ??= MakePlayheads();

    /// <summary>The name of the state that a layer is in; empty while the animator is not running.</summary>
    public string StateOn(int layer = 0) => Playheads[layer].Clip?.Name ?? "";

    /// <summary>Starts a state afresh, from a share of its length, with the fade that the state asks for.</summary>
    public void Play(string state, int layer = 0, float from = 0) => Begin(state, layer, from, null);

    public void CrossFade(string state, float seconds, int layer = 0) => Begin(state, layer, 0, seconds);

    /// <summary>Leads to another state now, or as soon as a state is reached that takes the trigger.</summary>
    public void SetTrigger(string name)
    {
        if (!clips.HasTrigger(name)) Miss($"trigger {name}");
        else if (Owner.IsActiveInWorld && !(_triggers ??= []).Contains(name)) _triggers.Add(name);
        if (TakeTriggers()) Show();
    }

    public bool HasParameter(string name) => clips.Parameters.ContainsKey(name) || clips.HasTrigger(name);

    public void SetFloat(string name, float value)
    {
        int index = clips.Parameters.IndexOf(name);
        if (index < 0) Miss($"parameter {name}");
        else if (Parameters[index] != value) (Parameters[index], _isAwake) = (value, true);
    }

    // In turn, on this thread: helper threads, even working beside the crowd's walk, make a crowd's poses later, as
    // waking them and carrying each animator's numbers between caches costs more than the arithmetic they take over.
    // Those numbers lie in blocks reached one through another, mostly cold, and waiting on each in turn took a good
    // share of the walk. So each animator is fetched in stages over the steps of the few before it, each stage reading
    // only what the one before has fetched, and takes its step when its stages are done.
    internal static void StepAll()
    {
        Listed listed = default;
        int count = 0;
        foreach (Animator animator in Running)
        {
            listed[count % Listed.Length] = (animator, animator._run);
            FetchAndStep(ref listed, count++, count);
        }
        for (int at = count; at < count + FetchStages; at++) FetchAndStep(ref listed, at, count);
    }

    // At each place of the walk, the animators listed at the places before take their next stage, and the one whose
    // stages are done steps.
    static void FetchAndStep(ref Listed listed, int at, int count)
    {
        for (int stage = 0; stage < FetchStages; stage++)
        {
            int place = at - stage;
            if (place >= 0 && place < count) listed[place % Listed.Length].Animator.Fetch(stage);
        }
        int due = at - FetchStages;
        if (due >= 0 && due < count) StepListed(listed[due % Listed.Length]);
    }

    const int FetchStages = 3;

    // The animators of the walk from the one that steps to the one last met, with their runs when they were met.
    [System.Runtime.CompilerServices.InlineArray(Length)]
    struct Listed
    {
        public const int Length = FetchStages + 1;
        (Animator Animator, int Run) _first;
    }

    // Rises when it is enabled or disabled, so that one listed for a step and meanwhile disabled is passed by, as a
    // walk of the roster passes by one that is removed before it is reached.
    int _run;

    static void StepListed((Animator Animator, int Run) due)
    {
        if (due.Animator._run != due.Run) return;
        try
        {
            due.Animator.Step(due.Animator.realTime ? Clock.RealDelta : Clock.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, due.Animator);
        }
    }

    // From the playheads and the rig, to what their arrays hold, to the objects that the joints move.
    void Fetch(int stage)
    {
        if (_playheads is null || _rig is null) return;
        switch (stage)
        {
            case 0:
                Fetching.Items(_playheads, clips.AllLayers.Length);
                _rig.FetchItself();
                break;
            case 1:
                foreach (ref readonly Playhead playhead in _playheads.AsSpan()) playhead.Fetch(_rig.Size);
                _rig.FetchOwn();
                break;
            default:
                _rig.FetchMoved();
                break;
        }
    }

    protected internal override void OnBuilt() => clips?.CheckAgainst(Owner);

    protected override void OnEnable()
    {
        _run++;
        Running.Add(this);
        Rig.FindRestPose();
        foreach (ref Playhead playhead in Playheads.AsSpan())
        {
            if (playhead.Clip is null) playhead.Begin(playhead.Layer.Entry, 0, 0);
        }
        TakeTriggers();
        Show();
    }

    protected override void OnDisable()
    {
        _run++;
        Running.Remove(this);
        _triggers?.Clear();
        foreach (ref Playhead playhead in Playheads.AsSpan()) playhead.Stop();
    }

    void Begin(string state, int layer, float from, float? fade)
    {
        if (layer >= Playheads.Length || !Playheads[layer].Layer.states.TryGetValue(state, out Clip? clip))
        {
            Miss(layer == 0 ? state : $"{state} of layer {layer}");
        }
        else if (Owner.IsActiveInWorld)
        {
            Playheads[layer].Begin(clip, from, fade ?? clip.fade);
            Show();
        }
    }

    void Step(float seconds)
    {
        foreach (ref Playhead playhead in Playheads.AsSpan()) _isAwake |= playhead.Advance(seconds);
        if (!_isAwake) return;

        // The pose comes first, so that an event finds things where the clip has put them.
        Show();
        _isAwake = false;
        foreach (ref Playhead playhead in Playheads.AsSpan()) playhead.Conclude();
        _isAwake |= TakeTriggers();
    }

    bool TakeTriggers()
    {
        if (_triggers is null) return false;
        int waiting = _triggers.Count;
        for (int i = waiting - 1; i >= 0; i--)
        {
            bool isTaken = false;
            foreach (ref Playhead playhead in Playheads.AsSpan()) isTaken |= playhead.TryTrigger(_triggers[i]);
            if (isTaken) _triggers.RemoveAt(i);
        }
        return _triggers.Count < waiting;
    }

    void Show()
    {
        if (!IsRunning) return;
        _isAwake = true;
        Span<Vector4> pose = stackalloc Vector4[Rig.Neutral.Length];
        Rig.Neutral.CopyTo(pose);
        foreach (ref Playhead playhead in Playheads.AsSpan()) playhead.AddTo(pose);
        Rig.Take(pose);
    }

    protected internal override void OnMadeAhead() => _ = Playheads;

    Rig MakeRig() => Made(() => new Rig(clips, Owner));

    float[] MakeParameters() => Made(() => clips.Parameters.Values.ToArray());

    Playhead[] MakePlayheads() =>
        Made(() => clips.AllLayers.Select(layer => new Playhead(layer, Parameters, Rig)).ToArray());

    static T Made<T>(Func<T> make)
    {
        using (FirstUse.Begin()) return make();
    }

    void Miss(string name) => Misses.Record(NameKind.Clip, $"{name} on {Owner.Name}");
}
