namespace ZirkPackage;

/// <summary>
/// The root of a tutorial: a template in the "Tutorial" folder, named like the flag that marks it done.
/// </summary>
public sealed class TutorialEntity : Component
{
    /// <summary>On this same object.</summary>
    public required Machine fsm;

    /// <summary>Loaded beside the current scene when the tutorial starts.</summary>
    [Names(NameKind.Scene)] public string tutorialSceneName = "";

    public bool completeFlagAtStart;

    /// <summary>Instant flags that start at 1.</summary>
    public List<string> instanceFlags = [];

    static SceneObject? _tutorialAnchor;

    static TutorialEntity() => Statics.OnReset(() => (currentFsm, _tutorialAnchor) = (null, null));

    public static Machine? currentFsm { get; private set; }

    public static TutorialEntity? StartTutorial(string tutorialName)
    {
        _tutorialAnchor = _tutorialAnchor.IfAlive() ?? new SceneObject("[TutorialObject]");
        if (Library.Load<TutorialEntity>($"Tutorial/{tutorialName}") is not { } template) return null;

        if (template.tutorialSceneName != "") Scenes.Load(template.tutorialSceneName, additive: true);
        TutorialEntity copy = template.InstaceTutorialObj(_tutorialAnchor);
        currentFsm = copy.fsm;
        return copy;
    }

    public static void EndTutorial() => currentFsm.IfAlive()?.Owner.Destroy();

    public void PresetInstanceFlag() => instanceFlags.ForEach(flag => TutorialManager.Instance.SetFlag(flag, 1));

    public TutorialEntity InstaceTutorialObj(SceneObject parent)
    {
        SceneObject copy = fsm.Owner.Clone(parent);
        copy.Name = fsm.Owner.Name;
        return copy.Require<TutorialEntity>();
    }
}
