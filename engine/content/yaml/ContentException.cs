namespace Engine.Content;

/// <summary>
/// A mistake in content. The loader reports it with its file and line, and goes on with the next field.
/// </summary>
public sealed class ContentException(Source place, string problem) : Exception($"{place}: {problem}")
{
    public ContentException(ContentNode node, string problem)
        : this(node.Source, problem)
    {
    }

    /// <summary>As in "unknown field 'sped' (did you mean 'speed'?)".</summary>
    public static ContentException Unknown(ContentNode name, string what, IEnumerable<string> known)
    {
        string text = name.AsText();
        string? nearest = known.MinBy(each => EditDistance(each, text));
        bool isNear = nearest is not null && EditDistance(nearest, text) <= Math.Max(2, text.Length / 3);
        return new ContentException(name, $"unknown {what} '{text}'{(isNear ? $" (did you mean '{nearest}'?)" : "")}");
    }

    static int EditDistance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= b.Length; i++)
            {
                int swap = char.ToUpperInvariant(letter) == char.ToUpperInvariant(b[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + swap, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }
}
