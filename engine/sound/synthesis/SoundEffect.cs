using static Engine.Sound.Acoustics;

namespace Engine.Sound;

/// <summary>A sound made of layered tones.</summary>
[Folder($"{Folder}/effects")]
public sealed class SoundEffect : SoundClip
{
    const float VariantSemitones = 0.7f;

    public required Tone[] Tones;
    /// <summary>How much of it goes to the room, and how much to an echo.</summary>
    public float Reverb, Echo;
    public float EchoSeconds = 0.2f;
    /// <summary>
    /// Recordings that differ a little in noise and pitch, for a sound that is heard again and again.
    /// </summary>
    public int Variants = 1;

    public override float Seconds => Loops ? DrySeconds : DrySeconds + TailSeconds;

    float DrySeconds => Synthesiser.Length(Tones, noteSeconds: 0);

    float TailSeconds => Math.Max(Reverb > 0 ? Room : 0, Echo > 0 ? EchoSeconds * Space.AudibleEchoes : 0);

    private protected override Recording[] Record() => [.. Enumerable.Range(0, Variants).Select(Record)];

    Recording Record(int variant)
    {
        float tuning = PitchRatio(VariantSemitones * (variant - (Variants - 1) / 2f));
        Vector2[] dry = new Synthesiser(seed: variant).Render(Tones, Pitch.ConcertA, noteSeconds: 0, tuning);
        var desk = new Desk(Frames(DrySeconds + TailSeconds));
        desk.Add(dry, start: 0, Vector2.One, Reverb, Echo);
        desk.AddSpace(Room, EchoSeconds);
        return Desk.Master(Loops ? desk.Looped(Frames(Seconds)) : desk.FadedOut(), Db, MomentSeconds);
    }
}
