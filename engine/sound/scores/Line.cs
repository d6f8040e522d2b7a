namespace Engine.Sound;

/// <summary>Notes in time, counted in sixteenths, that a part repeats for as long as it plays.</summary>
[Shared]
public abstract class Line
{
    /// <summary>A note has a pitch of its own, or a sign that picks from the chord of the moment.</summary>
    internal readonly record struct Note(int Start, int Length, float Strength, Pitch? Pitch, char Sign);

    internal List<Note> Notes { get; } = [];

    internal int Length { get; set; }

    internal static string[] Words(ContentNode node) =>
        node.AsText().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [_, ..] words
            ? words
            : throw new ContentException(node, "expected some music");

    private protected void CheckBarLine(ContentNode place)
    {
        if (Length % Score.StepsInBar != 0)
            throw new ContentException(
                place, $"bar {Length / Score.StepsInBar + 1} ends after {Length % Score.StepsInBar} steps");
    }
}

/// <summary>"D5:4 F5:2 G5 r:8 |": notes and rests, each as long as the last unless it says otherwise.</summary>
public sealed class Melody : Line, IReadable<Melody>
{
    public static Melody Read(ContentNode node, ContentReader reader)
    {
        var melody = new Melody();
        int length = 1;
        foreach (string[] word in Words(node).Select(word => word.Split(':')))
        {
            if (word is [_, var steps] && !(int.TryParse(steps, out length) && length > 0))
                throw new ContentException(node, $"'{steps}' is not a number of steps");
            if (word[0] == "|") melody.CheckBarLine(node);
            else melody.Append(word[0] == "r" ? null : Pitch.Parse(word[0], node), length);
        }
        return melody;
    }

    void Append(Pitch? pitch, int length)
    {
        if (pitch is not null) Notes.Add(new Note(Length, length, Strength: 1, pitch, Sign: default));
        Length += length;
    }
}

/// <summary>"X..o x... 1-5- c---": a sign to each step. A dot rests and a dash holds the note before it.</summary>
public sealed class Rhythm : Line, IReadable<Rhythm>
{
    const float Accent = 1.35f;
    const float Ghost = 0.45f;

    public static Rhythm Read(ContentNode node, ContentReader reader)
    {
        var rhythm = new Rhythm();
        foreach (char sign in string.Concat(Words(node)))
        {
            if (sign == '|') rhythm.CheckBarLine(node);
            else rhythm.Append(sign, node);
        }
        return rhythm;
    }

    void Append(char sign, ContentNode place)
    {
        if (sign == '-' && Notes is [.., var held]) Notes[^1] = held with { Length = Length + 1 - held.Start };
        else if (sign is 'X' or 'x' or 'o' || Chord.Signs.Contains(sign))
            Notes.Add(new Note(Length, 1, sign switch { 'X' => Accent, 'o' => Ghost, _ => 1 }, Pitch: null, sign));
        else if (sign != '.') throw new ContentException(place, $"'{sign}' means nothing here");
        Length++;
    }
}
