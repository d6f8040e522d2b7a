namespace Engine.Sound;

/// <summary>Bars counted from 1: "9-16", or "4".</summary>
public readonly record struct BarSpan(int First, int Last) : IReadable<BarSpan>
{
    public static BarSpan Read(ContentNode node, ContentReader reader)
    {
        string[] ends = node.AsText().Split('-', 2);
        if (int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && 0 < first && first <= last)
            return new BarSpan(first, last);
        throw new ContentException(node, "expected bars such as 9-16");
    }
}

/// <summary>What one instrument plays, and when.</summary>
public sealed class ScorePart
{
    public required Instrument Play;
    public Melody? Notes;
    public Rhythm? Steps;
    /// <summary>Each span starts the line afresh. Without any, the part plays throughout.</summary>
    public BarSpan[] Bars = [];
    /// <summary>The lowest note that a rhythm takes from a chord.</summary>
    public Pitch From = new(48);
    /// <summary>Semitones.</summary>
    public int Shift;
    /// <summary>Added to the instrument's own.</summary>
    public float Db, Pan;

    internal IEnumerable<Line.Note> NotesIn(int barsInScore) =>
        from line in new Line?[] { Notes, Steps }.OfType<Line>()
        from span in Bars.DefaultIfEmpty(new BarSpan(1, barsInScore))
        from note in Repeat(line, (span.First - 1) * Score.StepsInBar, span.Last * Score.StepsInBar)
        select note;

    static IEnumerable<Line.Note> Repeat(Line line, int start, int end)
    {
        for (int offset = start; offset < end; offset += line.Length)
        {
            foreach (Line.Note note in line.Notes.TakeWhile(note => offset + note.Start < end))
                yield return note with { Start = offset + note.Start };
        }
    }
}
