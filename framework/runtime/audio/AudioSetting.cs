namespace ZirkPackage;

/// <summary>The settings of <see cref="Audio"/>. Of several, the first with the highest priority is in force.</summary>
public sealed class AudioSetting : Asset
{
    public int priority;
    /// <summary>Real seconds after which a group may always sound again, and before which it never may.</summary>
    public float repeatTimeWindow, repeatDisableTimeWindow;
    /// <summary>Templates: for sounds at a place, for all other effects, and for each music track.</summary>
    public required SoundSource spawningAudioSource, defaultAudioSource, bgmAudioSource;
    public bool unloadUnuseBGM;
    public float defaultBGMVol, defaultEffVol;
    public required Mixer audioMixer;
    /// <summary>The mixer's levels at the volumes 0 and 1.</summary>
    public float audioBgmMinDb, audioBgmMaxDb, audioEffMinDb, audioEffMaxDb;
}
