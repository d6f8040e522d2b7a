namespace ZirkPackage;

/// <summary>A settings asset of the "Pref" folder. All are loaded before the first scene.</summary>
public abstract class Pref : Asset
{
    public const string Folder = "Pref";

    public static void OnLoad()
    {
        var all = Library.LoadAll<Pref>(Folder);
        foreach (Pref pref in all) pref.Init();
        foreach (Pref pref in all) pref.OnInitEnd();
    }

    public static string GetDefaultLanguage() => Platform.SystemLanguage switch
    {
        "ja" => "japanese",
        "ko" => "korean",
        _ => "english",
    };

    public void Preload() => OnLoad();

    public abstract void Init();

    /// <summary>After every settings asset has been initialised.</summary>
    public abstract void OnInitEnd();
}

public abstract class Pref<T> : Pref where T : Pref<T>
{
    static Pref() => Statics.OnReset(() => Instance = null!);

    /// <summary>Set at start-up.</summary>
    public static T Instance { get; set; } = null!;

    public override void Init()
    {
        Instance = (T)this;
        LoadPref();
    }

    public override void OnInitEnd() { }

    /// <summary>Reads the player's stored settings into the asset.</summary>
    public virtual void LoadPref() { }

    public virtual void SavePref() { }

    public virtual void ResetPref() { }
}
