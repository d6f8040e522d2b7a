namespace Engine.Sound;

/// <summary>The chords of a score, one to a bar, repeating: "Dm Bb F C7". Two share a bar as "Gm,A".</summary>
[Shared]
public sealed class Harmony : IReadable<Harmony>
{
    /// <summary>Semitones above the root: the third, the fifth and perhaps a seventh.</summary>
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [4, 7],
        ["m"] = [3, 7],
        ["sus"] = [5, 7],
        ["dim"] = [3, 6],
        ["7"] = [4, 7, 10],
        ["m7"] = [3, 7, 10],
        ["maj7"] = [4, 7, 11],
    };

    readonly Chord[][] _bars;

    Harmony(Chord[][] bars) => _bars = bars;

    internal static Harmony Plain { get; } = new([[new Chord(0, Qualities[""])]]);

    public static Harmony Read(ContentNode node, ContentReader reader) =>
        new([.. Line.Words(node).Where(word => word != "|").Select(bar => ParseBar(bar, node))]);

    internal Chord At(int step)
    {
        Chord[] bar = _bars[step / Score.StepsInBar % _bars.Length];
        return bar[step % Score.StepsInBar * bar.Length / Score.StepsInBar];
    }

    static Chord[] ParseBar(string bar, ContentNode place) => [.. bar.Split(',').Select(name => Parse(name, place))];

    static Chord Parse(string name, ContentNode place) =>
        Pitch.TryTakeKey(name, out int root, out string quality) && Qualities.TryGetValue(quality, out int[]? intervals)
            ? new Chord(root, intervals)
            : throw new ContentException(place, $"'{name}' is not a chord such as F#m7");
}

readonly record struct Chord(int Root, int[] Intervals)
{
    public const string Signs = "12357890cp";

    const int MinorSeventh = 10;

    /// <summary>The pitches that a sign of a rhythm stands for, none below the lowest.</summary>
    public int[] Voice(char sign, Pitch lowest)
    {
        int key = Root, root = lowest.NextOfKey(key), third = root + Intervals[0], fifth = root + Intervals[1];
        return sign switch
        {
            // Every note folded into one octave, so that the voices barely move from chord to chord.
            'c' => [root, .. Intervals.Select(interval => lowest.NextOfKey(key + interval))],
            'p' => [root, fifth, root + Pitch.Octave],
            '2' => [root + 1],
            '3' => [third],
            '5' => [fifth],
            '7' => [root + (Intervals is [_, _, var seventh] ? seventh : MinorSeventh)],
            '8' => [root + Pitch.Octave],
            '9' => [third + Pitch.Octave],
            '0' => [fifth + Pitch.Octave],
            _ => [root],
        };
    }
}
