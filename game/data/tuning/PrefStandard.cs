namespace ZirkPackage.Brasswick;

/// <summary>The player's options. Content gives the defaults; the current values live in the stored settings.</summary>
public sealed class PrefStandard : Pref<PrefStandard>
{
    const string Prefix = "brasswick.";

    public float volumeMasterDef;
    public float volumeBGMDef;
    public float volumeEffectDef;
    /// <summary>Not a fallback: the language follows the system's until one is chosen.</summary>
    public string languageDef = "";
    public float sensitiveDef;
    public int duckAndReloadDef;
    public int noAimDuckDef;
    public int duckModeDef;
    public int introSkipDef;
    public int autoTriggerModeDef = 1;

    [RunTime] public float volumeMaster;
    [RunTime] public float volumeBGM;
    [RunTime] public float volumeEffect;
    [RunTime] public string language = "";
    [RunTime] public float sensitive;
    /// <summary>1: crouching reloads.</summary>
    [RunTime] public int duckAndReload;
    /// <summary>1: crouching does not aim.</summary>
    [RunTime] public int noAimDuck;
    /// <summary>1: the player crouches unless looking around.</summary>
    [RunTime] public int duckMode;
    [RunTime] public int introSkip;
    /// <summary>0: off. 1: fires at any enemy under the crosshair. 2: at weak points only.</summary>
    [RunTime] public int autoTriggerMode;

    public override void LoadPref()
    {
        UseDefaults();
        Exchange(Settings.GetFloat, Settings.GetInt, Settings.GetString);
    }

    public override void SavePref()
    {
        Exchange(Storing<float>(Settings.Set), Storing<int>(Settings.Set), Storing<string>(Settings.Set));
        Settings.Flush();

        static Func<string, T, T> Storing<T>(Action<string, T> store) => (key, value) =>
        {
            store(key, value);
            return value;
        };
    }

    public override void ResetPref()
    {
        UseDefaults();
        SavePref();
    }

    void UseDefaults()
    {
        (volumeMaster, volumeBGM, volumeEffect) = (volumeMasterDef, volumeBGMDef, volumeEffectDef);
        (language, sensitive) = (GetDefaultLanguage(), sensitiveDef);
        (duckAndReload, noAimDuck, duckMode) = (duckAndReloadDef, noAimDuckDef, duckModeDef);
        (introSkip, autoTriggerMode) = (introSkipDef, autoTriggerModeDef);
    }

    /// <summary>Hands over each option's key and value, and keeps what comes back.</summary>
    void Exchange(Func<string, float, float> real, Func<string, int, int> whole, Func<string, string, string> text)
    {
        volumeMaster = real(Prefix + "volumeMaster", volumeMaster);
        volumeBGM = real(Prefix + "volumeBGM", volumeBGM);
        volumeEffect = real(Prefix + "volumeEffect", volumeEffect);
        language = text(Prefix + "language", language);
        sensitive = real(Prefix + "sensitive", sensitive);
        duckAndReload = whole(Prefix + "duckAndReload", duckAndReload);
        noAimDuck = whole(Prefix + "noAimDuck", noAimDuck);
        duckMode = whole(Prefix + "duckMode", duckMode);
        introSkip = whole(Prefix + "introSkip", introSkip);
        autoTriggerMode = whole(Prefix + "autoTriggerMode", autoTriggerMode);
    }
}
