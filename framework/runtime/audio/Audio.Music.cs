/*
 * PlayBgm turns away from a living track to the other slot, clears that slot, starts the new track
 * there in silence and fades the two across; when the fade ends, the old slot is removed.
 * _currentBgmIndex names the slot of the incoming track, and the completion reads it only when it
 * runs. The requested name is kept even when nothing starts, which lets the volume setter start it
 * later.
 */
namespace ZirkPackage;

// Music plays in two slots that take turns: one track fades in while the other fades out.
public static partial class Audio
{
    const float UnmuteFadeSeconds = 1;

    static readonly (SoundSource? Track, string? BundleName)[] _bgmSlots = new (SoundSource?, string?)[2];
    static int _currentBgmIndex;
    static string? _lastBgmCache;
    static Tween? _crossFadeSeq;
    static float _volumeBgm = 1;

    /// <summary>From 0 to 1. Music that was asked for at 0 starts when the volume rises.</summary>
    public static float VolumeBgm
    {
        get => _volumeBgm;
        set
        {
            bool wasMuted = _volumeBgm == 0;
            // Set before PlayBgm runs, because StartTrack starts nothing at a volume of 0.
            _volumeBgm = value;
            if (_audioSetting is { } setting)
                setting.audioMixer.Set(BgmParameter, float.Lerp(setting.audioBgmMinDb, setting.audioBgmMaxDb, value));
            if (wasMuted && value > 0 && CurrentTrack is null) PlayBgm(_lastBgmCache, UnmuteFadeSeconds);
        }
    }

    /// <summary>The music that is playing or fading in.</summary>
    public static SoundSource? CurrentTrack => _bgmSlots[_currentBgmIndex].Track.IfAlive();

    /// <summary>Cross-fades in game time. An empty or unknown name fades the music out.</summary>
    public static SoundSource? PlayBgm(string? name, float crossFade)
    {
        SoundSource? outgoing = CurrentTrack;
        if (outgoing is not null && _lastBgmCache == name) return outgoing;

        _lastBgmCache = name;
        // Its completion could otherwise run during the new fade and remove the track that is now
        // going out.
        _crossFadeSeq?.Kill();
        // If A is still fading out in slot 0 while B plays in slot 1, a call for C turns to slot 0
        // and cuts A off at once.
        if (outgoing is not null) _currentBgmIndex = 1 - _currentBgmIndex;
        RemoveBgm(_currentBgmIndex);

        SoundSource? incoming = StartTrack(name, out float volume);
        _crossFadeSeq = Tween.Together(Fade(outgoing, 0, crossFade), Fade(incoming, volume, crossFade))
            .OnComplete(() => RemoveBgm(1 - _currentBgmIndex));
        return incoming;
    }

    public static SoundSource? PlayBgm(SoundClip clip, float crossFade)
    {
        if (GetAudioData(clip.Name).clip != clip) _preparedDict[clip.Name] = AudioData.Of(clip);
        return PlayBgm(clip.Name, crossFade);
    }

    public static void RemoveBgm(int index)
    {
        if (_bgmSlots[index] is not ({ IsDestroyed: false } track, var bundleName)) return;
        track.Owner.Destroy();
        _bgmSlots[index].Track = null;

        var other = _bgmSlots[1 - index];
        // Both slots can play from one bundle, and unloading takes its loaded objects along, so a
        // living track in the other slot keeps it.
        bool isStillNeeded = other.Track.IsAlive() && other.BundleName == bundleName;
        if (!string.IsNullOrEmpty(bundleName) && _audioSetting?.unloadUnuseBGM == true && !isStillNeeded)
            AssetBundleManager.UnloadAssetBundle(bundleName, unloadAllLoadedObject: true);
    }

    static SoundSource? StartTrack(string? name, out float volume)
    {
        volume = 0;
        if (_audioSetting is null || Find(NameKind.Music, name) is not { IsNull: false } data || VolumeBgm <= 0)
            return null;

        SoundSource track = CreatePersistentSource(_audioSetting.bgmAudioSource, $"[Music {name}]");
        PlayAudioDataWithSource(data with { volume = 0 }, track, isLoop: true);
        _bgmSlots[_currentBgmIndex] = (track, data.useAssetBundle ? data.bundleName : null);
        volume = data.volume;
        return track;
    }

    /// <summary>
    /// A missing track gives an empty wait, so a fade from or to silence still has two halves.
    /// </summary>
    static Tween Fade(SoundSource? track, float to, float seconds) =>
        track is null ? Tween.Wait(0) : Tween.To(() => track.Volume, volume => track.Volume = volume, to, seconds);

    /// <summary>
    /// Forgets the tracks without destroying them.
    /// </summary>
    static void ResetMusic()
    {
        Array.Clear(_bgmSlots);
        (_currentBgmIndex, _lastBgmCache, _crossFadeSeq, _volumeBgm) = (0, null, null, 1);
    }
}
