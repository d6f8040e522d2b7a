namespace ZirkPackage;

/// <summary>Runs one tutorial at a time, each only once, and keeps the flags that last as long as it does.</summary>
public sealed class TutorialManager : Component
{
    public const string NextEvent = "NEXT";

    public static ZirkAction<string> OnTutorialStart, OnTutorialEnd;

    static TutorialManager? _instance;

    readonly Dictionary<string, int> _instantFlag = [];
    readonly Dictionary<string, string> _instantStringFlag = [];

    static TutorialManager() =>
        Statics.OnReset(() => (_instance, OnTutorialStart, OnTutorialEnd) = (null, default, default));

    public static TutorialManager Instance =>
        _instance = _instance.IfAlive() ?? Utility.CreatePersistent<TutorialManager>("[TutorialManager]");

    /// <summary>The running copy. It goes with its scene, which ends the tutorial without marking it done.</summary>
    public TutorialEntity? tutorialEntity { get => field.IfAlive(); private set; }

    /// <summary>The sequencer that "next" goes to in place of the tutorial's machine.</summary>
    public ITutorialStep? tutorialStep { get; set; }

    public string TutorialName => tutorialEntity?.Owner.Name ?? "";

    public string TutorialStepName => tutorialEntity?.fsm.ActiveState ?? "";

    public string TutorialStateName => IsInTutorial() ? $"{TutorialName}.{TutorialStepName}" : "";

    public bool IsInTutorial() => tutorialEntity is not null;

    /// <summary>Tests terms such as "intro.move; intro.fire". A term without a dot holds in every state.</summary>
    public bool IsInTutorialState(string? tutorialState) =>
        IsInTutorial() && (tutorialState ?? "").Replace(" ", "").Split(';').Any(term =>
            term.Split('.') is not [var name, var step, ..] || (name == TutorialName && step == TutorialStepName));

    public bool CheckAndStartTutorial(string tutorialName)
    {
        if (IsInTutorial() || Flag.Instance.GetFlag(tutorialName) != 0) return false;
        if (TutorialEntity.StartTutorial(tutorialName) is not { } started) return false;

        tutorialEntity = started;
        started.Owner.SetActive(true);
        if (started.completeFlagAtStart) Flag.Instance.SetFlag(tutorialName, 1);
        started.PresetInstanceFlag();
        OnTutorialStart.Raise(tutorialName);
        return true;
    }

    public void EndTutorial(string? linkedTutorial = null)
    {
        if (!IsInTutorial()) return;

        string name = TutorialName;
        Flag.Instance.SetFlag(name, 1);
        TutorialEntity.EndTutorial();
        (tutorialEntity, tutorialStep) = (null, null);
        _instantFlag.Clear();
        _instantStringFlag.Clear();
        OnTutorialEnd.Raise(name);
        if (!string.IsNullOrEmpty(linkedTutorial)) CheckAndStartTutorial(linkedTutorial);
    }

    public void NextTutorial()
    {
        if (tutorialStep is not null) tutorialStep.NextTutorial();
        else tutorialEntity?.fsm.Send(NextEvent);
    }

    /// <summary>Tutorials do not branch; buttons and machines may ask all the same.</summary>
    public void BranchTutorial(int index) { }

    public void SetFlag(string name, int value) => Set(_instantFlag, name, value);

    public int GetFlag(string name) => TryGetFlag(name, out int value) ? value : 0;

    public bool TryGetFlag(string name, out int value) => TryGet(_instantFlag, name, out value);

    public void RemoveFlag(string name) => _instantFlag.Remove(name);

    public void SetStringFlag(string name, string value) => Set(_instantStringFlag, name, value);

    public string? GetStringFlag(string name) => TryGetStringFlag(name, out string? value) ? value : null;

    public bool TryGetStringFlag(string name, out string? value) => TryGet(_instantStringFlag, name, out value);

    public void RemoveStringFlag(string name) => _instantStringFlag.Remove(name);

    void Set<T>(Dictionary<string, T> flags, string name, T value)
    {
        if (IsInTutorial()) flags[name] = value;
    }

    bool TryGet<T>(Dictionary<string, T> flags, string name, out T? value)
    {
        value = default;
        return IsInTutorial() && flags.TryGetValue(name, out value);
    }
}

/// <summary>Walks the steps of one tutorial menu.</summary>
public interface ITutorialStep
{
    void NextTutorial();

    void BranchTutorial(int index);
}
