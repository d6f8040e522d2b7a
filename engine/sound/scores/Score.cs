namespace Engine.Sound;

/// <summary>A piece of music or a jingle, in bars of four beats.</summary>
[Folder($"{Folder}/music")]
public sealed class Score : SoundClip
{
    public const int StepsInBar = 16;
    /// <summary>A piece's loudness is that of its loudest passage of this length.</summary>
    public const float PassageSeconds = 3;

    const int StepsInBeat = 4;

    /// <summary>Beats a minute.</summary>
    public required float Tempo;
    public required int Bars;
    public required ScorePart[] Parts;
    public Harmony Chords = Harmony.Plain;
    /// <summary>The share of a step by which every second one comes late.</summary>
    public float Swing;

    public override float Seconds => Bars * StepsInBar * StepSeconds + (Loops ? 0 : Room);

    internal float StepSeconds => 60 / Tempo / StepsInBeat;

    private protected override Recording[] Record() => [new Sequencer(this).Record()];
}
