namespace ZirkPackage;

/// <summary>
/// Effects and music by name: those that providers list, and every clip of the content under its own name. It is silent
/// until <see cref="Init"/> has found its settings.
/// </summary>
public static partial class Audio
{
    public const string Folder = "Audio";
    public const string BgmParameter = "volumeBgm";
    public const string EffectParameter = "volumeEff";

    const string _poolName = "audio";
    /// <summary>A little over the most that the heaviest fights were heard to play at once.</summary>
    const int PlacedSourcesAhead = 40;
    const string BgmSettingKey = "volumeBGM";
    const string EffectSettingKey = "volumeEffect";

    static readonly Dictionary<string, AudioData> _preparedDict = [];
    static readonly Dictionary<string, float> _audioLastPlayTime = [];
    static AudioSetting? _audioSetting;
    static SoundSource? _defaultAudioSource;
    static float _volumeEff = 1;

    static Audio() => Statics.OnReset(() =>
    {
        _preparedDict.Clear();
        _audioLastPlayTime.Clear();
        (_audioSetting, _defaultAudioSource, _volumeEff) = (null, null, 1);
        ResetMusic();
    });

    /// <summary>From 0 to 1. At 0 effects are refused.</summary>
    public static float VolumeEff
    {
        get => _volumeEff;
        set
        {
            _volumeEff = value;
            if (_audioSetting is { } setting)
                setting.audioMixer.Set(
                    EffectParameter, float.Lerp(setting.audioEffMinDb, setting.audioEffMaxDb, value));
        }
    }

    public static void Init()
    {
        foreach (AudioData data in Library.LoadAll<AudioProvider>(Folder).SelectMany(provider => provider.audioList))
            _preparedDict[data.name ?? ""] = data;

        _audioSetting = Library.LoadAll<AudioSetting>(Folder).MaxBy(setting => setting.priority)
            ?? throw new InvalidDataException($"There is no {nameof(AudioSetting)} in '{Folder}'.");
        VolumeBgm = Settings.GetFloat(BgmSettingKey, _audioSetting.defaultBGMVol);
        VolumeEff = Settings.GetFloat(EffectSettingKey, _audioSetting.defaultEffVol);

        _defaultAudioSource = CreatePersistentSource(_audioSetting.defaultAudioSource, "[Default Audio Source]");
        CreateAudioPool();
        Scenes.Entered += _ => CreateAudioPool();
    }

    /// <summary>
    /// Made with as many placed sources as a heavy fight has sounding at once, each already able to put itself away.
    /// </summary>
    public static void CreateAudioPool()
    {
        Pool pool = Pools.Named(_poolName);
        if (_audioSetting?.spawningAudioSource.Owner is not { } placed) return;
        placed.GetOrAdd<PooledSound>();
        pool.Fill(placed, PlacedSourcesAhead);
    }

    /// <summary>
    /// A clip that no provider lists is a repeat group of its own, so that it never piles up within a frame.
    /// </summary>
    public static AudioData GetAudioData(string? name)
    {
        if (string.IsNullOrEmpty(name)) return AudioData.Null;
        if (_preparedDict.TryGetValue(name, out AudioData data)) return data;
        using (FirstUse.Begin("Sound", name))
        {
            return Library.TryLoad<SoundClip>($"{SoundClip.Folder}/{name}") is { } clip
                ? _preparedDict[name] = AudioData.Of(clip) with { groupName = name }
                : AudioData.Null;
        }
    }

    /// <summary>
    /// Loads every effect, as a connected device does, so that none is first read in a fight. They are few and small,
    /// and stay loaded.
    /// </summary>
    public static void PrepareEffects()
    {
        foreach (Entry entry in Effects()) GetAudioData(entry.Name);
    }

    /// <summary>
    /// Reads every effect without preparing it, on whatever thread has the content, so that preparing them later
    /// costs the main thread little.
    /// </summary>
    public static void ReadEffects()
    {
        foreach (Entry entry in Effects()) _ = entry.Value;
    }

    static IEnumerable<Entry> Effects() =>
        Library.Entries(SoundClip.Folder).Where(entry => entry.Type.IsAssignableTo(typeof(SoundEffect)));

    /// <summary>A volume of 0 means the entry's own; its pitch is not applied. Null when nothing is played.</summary>
    public static SoundSource? PlayOneShot(string? name, float volume = 0, SoundSource? aSrc = null)
    {
        if (!TryAdmit(name, out AudioData data)) return null;
        aSrc ??= _defaultAudioSource;
        aSrc?.PlayOneShot(data.LoadClip(), volume == 0 ? data.volume : volume);
        return aSrc;
    }

    /// <summary>Plays at a place, on a pooled copy of the given source or the usual one.</summary>
    public static SoundSource? PlayOneShotSpawning(string? name, Vector3 pos, SoundSource? aSrc = null)
    {
        if (!TryAdmit(name, out AudioData data) || SpawnSource(aSrc, pos) is not { } source) return null;
        PlayAudioDataWithSource(data, source, isLoop: false);
        return source;
    }

    /// <summary>Never refused for its volume or for repeating.</summary>
    public static SoundSource? PlayOneShotSpawning(SoundClip clip, float volume, Vector3 pos)
    {
        if (SpawnSource(null, pos) is not { } source) return null;
        PlayAudioDataWithSource(AudioData.Of(clip) with { volume = volume }, source, isLoop: false);
        return source;
    }

    public static void PlayAudioDataWithSource(AudioData data, SoundSource src, bool isLoop)
    {
        (src.Clip, src.Volume, src.Pitch, src.Loop) = (data.LoadClip(), data.volume, data.pitch, isLoop);
        src.Play();
    }

    /// <summary>
    /// Between the two windows the chance grows with time, so that rapid sounds do not fall into a drone.
    /// </summary>
    public static bool IsRepeatAvailable(string? groupName)
    {
        if (string.IsNullOrEmpty(groupName) || _audioSetting is not { } setting) return true;
        if (_audioLastPlayTime.TryGetValue(groupName, out float last))
        {
            float jitter = Dice.Float(0, setting.repeatTimeWindow - setting.repeatDisableTimeWindow);
            if (Clock.RealNow - last + jitter < setting.repeatTimeWindow) return false;
        }
        _audioLastPlayTime[groupName] = Clock.RealNow;
        return true;
    }

    static bool TryAdmit(string? name, out AudioData data)
    {
        data = _audioSetting is null ? AudioData.Null : Find(NameKind.Sound, name);
        return VolumeEff != 0 && !data.IsNull && IsRepeatAvailable(data.groupName);
    }

    static AudioData Find(NameKind kind, string? name)
    {
        AudioData data = GetAudioData(name);
        if (data.IsNull && !string.IsNullOrEmpty(name)) Misses.Record(kind, name);
        return data;
    }

    static SoundSource? SpawnSource(SoundSource? template, Vector3 position)
    {
        SceneObject? copy = Utility.Spawn(
            _poolName, (template ?? _audioSetting?.spawningAudioSource)?.Owner, position, Quaternion.Identity);
        return copy?.GetOrAdd<PooledSound>().Source;
    }

    static SoundSource CreatePersistentSource(SoundSource template, string name)
    {
        SceneObject copy = template.Owner.Clone(Vector3.Zero, Quaternion.Identity);
        copy.Name = name;
        copy.Persist();
        return copy.Require<SoundSource>();
    }

    /// <summary>Returns a spawned source to its pool once it has fallen silent.</summary>
    sealed class PooledSound : Component
    {
        public SoundSource Source => field ??= Owner.Require<SoundSource>();

        protected override void OnLateFrame()
        {
            if (!Source.IsPlaying) Utility.Despawn(_poolName, Owner);
        }
    }
}
