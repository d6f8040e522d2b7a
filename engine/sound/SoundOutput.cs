using System.Runtime.InteropServices;

namespace Engine.Sound;

/// <summary>The sum of everything that is playing. Until a device connects, nothing is synthesised or mixed.</summary>
public static class SoundOutput
{
    public const int SampleRate = Acoustics.SampleRate;
    public const float Ceiling = 0.98f;

    const int MostVoices = 48;
    /// <summary>For each sample: the limiter lets go in about a tenth of a second.</summary>
    const float LimiterRecovery = 0.0003f;

    static readonly Lock Gate = new();
    static readonly List<Voice> Voices = [];
    static readonly Dictionary<string, int> Plays = [];
    static float _limiterGain = 1;

    static SoundOutput() => Statics.OnReset(() =>
    {
        lock (Gate) Voices.Clear();
        Plays.Clear();
        (IsConnected, _limiterGain) = (false, 1);
    });

    public static bool IsConnected { get; private set; }

    /// <summary>How often each clip has been started, by name, with or without a device.</summary>
    public static IReadOnlyDictionary<string, int> TimesPlayed => Plays;

    /// <summary>
    /// Starts making the short sounds, so that each is ready when first played. Music is made on demand.
    /// </summary>
    public static void Connect()
    {
        IsConnected = true;
        SoundClip[] clips = Library.LoadAll<SoundClip>(SoundClip.Folder);
        _ = RecordInTurn(Array.FindAll(clips, clip => clip is not Score { Loops: true }));
    }

    /// <summary>Fills a buffer with left and right samples in turn. For the audio thread.</summary>
    public static void Render(Span<float> samples)
    {
        Span<Vector2> mix = MemoryMarshal.Cast<float, Vector2>(samples);
        mix.Clear();
        lock (Gate)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(mix)) Voices.RemoveAt(i);
            }
        }
        Limit(mix);
    }

    internal static void Start(Voice voice)
    {
        Plays[voice.Clip.Name] = Plays.GetValueOrDefault(voice.Clip.Name) + 1;
        if (!IsConnected) return;

        _ = voice.Clip.Takes;
        lock (Gate)
        {
            if (Voices.Count >= MostVoices) Voices.RemoveAt(Math.Max(0, Voices.FindIndex(oldest => !oldest.Loops)));
            Voices.Add(voice);
        }
    }

    // One at a time, which leaves the other cores to the game and to whatever must be heard now.
    static async Task RecordInTurn(SoundClip[] clips)
    {
        foreach (SoundClip clip in clips) await Task.WhenAny(clip.Takes).ConfigureAwait(false);
    }

    static void Limit(Span<Vector2> mix)
    {
        foreach (ref Vector2 frame in mix)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain += LimiterRecovery * (1 - _limiterGain);
            if (peak * _limiterGain > Ceiling) _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }
}
