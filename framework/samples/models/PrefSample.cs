/*
 * Copies three volumes and a language between Settings and the run-time fields, each under a key
 * of its own. LoadPref passes the matching Def field along as the default, and SavePref writes the
 * run-time fields back. A change to a run-time field therefore reaches Settings only when SavePref
 * runs, either directly or through ResetPref.
 */
namespace ZirkPackage;

/// <summary>A settings asset with defaults. Its keys have a prefix, which keeps them apart from the game's.</summary>
public sealed class PrefSample : Pref<PrefSample>
{
    const string MasterKey = "sample.volumeMaster", MusicKey = "sample.volumeBGM";
    const string EffectKey = "sample.volumeEffect", LanguageKey = "sample.language";

    public float sampleVolumeMasterDef, sampleVolumeBGMDef, sampleVolumeEffectDef;
    public string sampleLanguageDef = "";

    [RunTime] public float sampleVolumeMaster, sameplVolumeBGM, sampleVolumeEffect;
    [RunTime] public string sampleLanguage = "";

    public override void LoadPref()
    {
        sampleVolumeMaster = Settings.GetFloat(MasterKey, sampleVolumeMasterDef);
        sameplVolumeBGM = Settings.GetFloat(MusicKey, sampleVolumeBGMDef);
        sampleVolumeEffect = Settings.GetFloat(EffectKey, sampleVolumeEffectDef);
        sampleLanguage = Settings.GetString(LanguageKey, sampleLanguageDef);
    }

    public override void SavePref()
    {
        Settings.Set(MasterKey, sampleVolumeMaster);
        Settings.Set(MusicKey, sameplVolumeBGM);
        Settings.Set(EffectKey, sampleVolumeEffect);
        Settings.Set(LanguageKey, sampleLanguage);
    }

    public override void ResetPref()
    {
        (sampleVolumeMaster, sameplVolumeBGM) = (sampleVolumeMasterDef, sampleVolumeBGMDef);
        (sampleVolumeEffect, sampleLanguage) = (sampleVolumeEffectDef, sampleLanguageDef);
        // Stores the defaults at once, so that a later LoadPref does not bring the old values
        // back.
        SavePref();
    }
}
