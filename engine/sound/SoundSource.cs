using Engine.Rendering;

namespace Engine.Sound;

/// <summary>
/// Plays one clip of its own and any number of one-shots over it, in real time, for as long as it is enabled.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Even a sound straight to one side still reaches the other ear.</summary>
    const float WidestPan = 0.8f;

    public SoundClip? Clip;
    public float Volume = 1, Pitch = 1;
    public bool Loop, PlaysOnEnable;
    public Mixer? Mixer;
    /// <summary>The mixer's parameter that sets its level.</summary>
    public string Bus = "";
    /// <summary>Heard from where it is by the main camera: in full up to the near distance, fainter beyond.</summary>
    public bool IsPositional;
    public float NearDistance = 10;

    readonly List<Voice> _voices = [];
    Voice? _own;

    public bool IsPlaying => _voices.Count > 0;

    float HeardPitch => Pitch * (Mixer?.Pitch ?? 1);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        _own?.Stop();
        if (_own is not null) _voices.Remove(_own);
        _own = Start(Clip, Loop, volume: 1);
    }

    public void PlayOneShot(SoundClip? clip, float volume = 1) => Start(clip, loops: false, volume);

    public void Stop()
    {
        foreach (Voice voice in _voices) voice.Stop();
        _voices.Clear();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void OnLateFrame()
    {
        if (IsPlaying)
        {
            (Vector2 gain, float pitch) = (HeardGain(), HeardPitch);
            foreach (Voice voice in _voices) voice.Steer(gain, pitch, Clock.RealDelta);
            // Not stopped: the device lags a little behind the game, and still has their last moment to play.
            _voices.RemoveAll(static voice => voice.IsOver);
        }
        // Silent, it has nothing to steer until it starts a voice.
        if (!IsPlaying) Rest();
    }

    protected override void OnDisable() => Stop();

    Voice? Start(SoundClip? clip, bool loops, float volume)
    {
        if (clip is null || !IsRunning) return null;

        var voice = new Voice(clip, loops, volume);
        voice.Steer(HeardGain(), HeardPitch, seconds: 0);
        _voices.Add(voice);
        Wake();
        SoundOutput.Start(voice);
        return voice;
    }

    Vector2 HeardGain()
    {
        float gain = Volume * Acoustics.Gain(Mixer?.Get(Bus) ?? 0);
        if (!IsPositional || Camera.Main?.Owner is not { } listener) return new Vector2(gain);

        Vector3 offset = listener.DirectionToLocal(Owner.Position - listener.Position);
        // Gentler than nature, so that an attack from far down the street is still heard.
        float falloff = MathF.Sqrt(NearDistance / MathF.Max(NearDistance, offset.Length()));
        return gain * falloff * Acoustics.Panned(WidestPan * offset.Unit().X);
    }
}
