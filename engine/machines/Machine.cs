namespace Engine.Machines;

/// <summary>
/// A state machine. It enters its first state just before its first frame, or when an event comes sooner. Disabling or
/// destroying it stops it where it stands, without exit steps but with each entered action's stop step; enabling it
/// again starts it afresh.
/// </summary>
public sealed class Machine : Component, IReadsItself
{
    /// <summary>The event that a state receives when all its actions have finished.</summary>
    public const string Done = "done";

    const int MostSwitchesAtOnce = 200;

    static readonly Roster<Machine> RunningMachines = new();
    static readonly HashSet<(string Machine, string State, string Event)> Dropped = [];

    public Dictionary<string, Variable> variables = [];

    /// <summary>Event to state, for every state that has no transition of its own on that event.</summary>
    public Dictionary<string, string> any = [];

    public required Dictionary<string, MachineState> states;

    readonly Queue<string> _laterEvents = new();
    MachineState? _state;
    string? _nextState;
    bool _isActing;

    static Machine() => Statics.OnReset(() =>
    {
        RunningMachines.Clear();
        Dropped.Clear();
    });

    public static Machine[] Running => RunningMachines.ToArray();

    /// <summary>Events that found no transition. The game sends some on purpose, so they are no misses.</summary>
    public static IReadOnlySet<(string Machine, string State, string Event)> DroppedEvents => Dropped;

    /// <summary>Empty until the machine has started.</summary>
    public string ActiveState { get; private set; } = "";

    public string PreviousState { get; private set; } = "";

    /// <summary>Whether the remaining actions of the active state are to be skipped.</summary>
    internal bool IsLeaving => _nextState is not null || _state is null;

    /// <summary>
    /// From outside, the machine switches inside the call. From within one of its own actions it switches when that
    /// action returns, and any further event goes to the state it has then reached.
    /// </summary>
    public void Send(string eventName)
    {
        Begin();
        if (_state is null) return;
        if (_nextState is not null) _laterEvents.Enqueue(eventName);
        else Offer(eventName);
        Settle();
    }

    /// <summary>Enters the previous state again, if there is one.</summary>
    public void GoBack()
    {
        if (_state is null || PreviousState == "") return;
        _nextState ??= PreviousState;
        Settle();
    }

    /// <summary>Whether the active state has a transition of its own on the event.</summary>
    public bool Accepts(string eventName) => _state?.on.ContainsKey(eventName) == true;

    /// <summary>A variable's value. A machine that has none of that name answers with the type's default.</summary>
    public T? Get<T>(string name) => variables.TryGetValue(name, out Variable? variable) ? variable.As<T>() : default;

    /// <summary>Does nothing on a machine that has no variable of that name.</summary>
    public void Set(string name, object? value) => variables.GetValueOrDefault(name)?.Assign(value);

    /// <summary>What a word of an action stands for: the variable of that name, or else itself.</summary>
    public Variable ValueOf(string word) => variables.GetValueOrDefault(word) ?? Variable.Literal(word);

    void IReadsItself.Read(ContentNode node, ContentReader reader)
    {
        MapNode map = node.AsMap();
        reader.Fill(this, map);
        if (states is not { Count: > 0 }) throw new ContentException(node, "a machine needs a state");
        CheckTargets(any, map[nameof(any)]);
    }

    public override string ToString() => $"{Owner.Name} in '{ActiveState}'";

    /// <summary>Reports and removes the transitions that lead nowhere.</summary>
    internal void CheckTargets(Dictionary<string, string> transitions, ContentNode? written)
    {
        foreach ((ScalarNode eventName, ContentNode target) in written?.AsMap().Entries ?? [])
        {
            if (states.ContainsKey(target.AsText())) continue;
            transitions.Remove(eventName.Text);
            Mistakes.Guard(target, () => throw ContentException.Unknown(target, "state", states.Keys));
        }
    }

    protected override void OnEnable() => RunningMachines.Add(this);

    protected override void OnStart() => Begin();

    protected override void OnFrame()
    {
        Begin();
        if (_state is null) return;
        _isActing = true;
        _state.Update(this);
        _isActing = false;
        Settle();
    }

    protected override void OnDisable()
    {
        RunningMachines.Remove(this);
        _state?.Stop();
        _laterEvents.Clear();
        (_state, _nextState, ActiveState, PreviousState) = (null, null, "", "");
    }

    void Begin()
    {
        if (_state is not null || _nextState is not null || !IsRunning) return;
        _nextState = states.Keys.First();
        Settle();
    }

    void Offer(string eventName)
    {
        if (!_state!.on.TryGetValue(eventName, out _nextState) && !any.TryGetValue(eventName, out _nextState))
            Dropped.Add((Owner.Name, ActiveState, eventName));
    }

    /// <summary>Switches until a state is reached that waits for something.</summary>
    void Settle()
    {
        if (_isActing) return;
        _isActing = true;
        for (int switches = 0; FindNextState(); switches++)
        {
            if (switches < MostSwitchesAtOnce) Switch();
            else
            {
                Log.Error($"{this} goes round its states without ever waiting, and is stopped.");
                Enabled = false;
            }
        }
        _isActing = false;
    }

    bool FindNextState()
    {
        if (_nextState is null && _state is { IsDone: true }) _nextState = _state.on.GetValueOrDefault(Done);
        while (_nextState is null && _laterEvents.TryDequeue(out string? eventName)) Offer(eventName);
        return _nextState is not null;
    }

    void Switch()
    {
        _state?.Exit(this);
        if (_nextState is null) return;

        (PreviousState, ActiveState, _state, _nextState) = (ActiveState, _nextState, states[_nextState], null);
        _state.Enter(this);
    }
}
