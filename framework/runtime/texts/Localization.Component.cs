namespace ZirkPackage;

// No scene needs the component. One that has it supplies texts in the older format, a file for each language.
public partial class Localization : Component
{
    static Localization? mInstance;

    /// <summary>Paths of content files without their ".txt"; each file is named after its language.</summary>
    public string[] languages = [];

    public static Localization instance =>
        mInstance ??= Scenes.Find<Localization>() ?? new SceneObject("_Localization").Add<Localization>();

    public static bool isActive => mInstance is not null;

    public string currentLanguage
    {
        get => language;
        set => language = value;
    }

    protected override void OnCreate()
    {
        if ((mInstance ??= this) != this)
        {
            Owner.Destroy();
            return;
        }
        Owner.Persist();
        if (mDictionary.Count == 0 && mOldDictionary.Count == 0) UseStoredChoice();
        if (language.Length == 0 && languages is [var first, ..]) language = Path.GetFileName(first);
    }

    protected override void OnEnable() => mInstance ??= this;

    protected override void OnDisable()
    {
        if (mInstance == this) Unload();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    bool TryLoadOwn(string name) =>
        Array.Find(languages, path => Path.GetFileName(path) == name) is { } found && TryLoadOldFormat(found);
}
