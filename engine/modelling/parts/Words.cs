/*
 * Splits a line at white space into a queue that callers empty from the front. Next takes one word
 * whatever it is, while Numbers takes the whole run of finite numbers that follows and checks its
 * length. _latest holds the last word from Next, so that a complaint about numbers can name the
 * word they belong to.
 */
namespace Engine.Modelling;

/// <summary>
/// The words of a part's line, read from left to right. A mistake is a <see cref="FormatException"/>.
/// </summary>
sealed class Words(string line)
{
    readonly Queue<string> _left = new(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    string _latest = "";

    public bool AnyLeft => _left.Count > 0;

    public string Next() =>
        _latest = AnyLeft ? _left.Dequeue() : throw new FormatException($"nothing follows '{_latest}'");

    /// <summary>All the numbers up to the next word.</summary>
    public float[] Numbers(int least, int most = int.MaxValue, int groupsOf = 1)
    {
        List<float> numbers = [];
        // Peeks first, so the word that ends the run stays for the next call. NaN and infinity end
        // it too.
        while (_left.TryPeek(out string? word) && float.TryParse(word, out float number) && float.IsFinite(number))
        {
            numbers.Add(number);
            _left.Dequeue();
        }

        // With least 7 and groups of 2, the counts 7, 9 and 11 pass but 8 does not.
        if (numbers.Count >= least && numbers.Count <= most && (numbers.Count - least) % groupsOf == 0)
            return [.. numbers];

        string wanted = least == most ? $"{least}"
            : most == int.MaxValue ? $"{least}, {least + groupsOf}, {least + 2 * groupsOf} ..."
            : $"{least} {(least + groupsOf == most ? "or" : "to")} {most}";
        throw new FormatException($"'{_latest}' takes {wanted} numbers, not {numbers.Count}");
    }

    /// <summary>
    /// Two numbers in a row are an error here; the second is not left over.
    /// </summary>
    public float Number() => Numbers(1, 1)[0];

    public Axis Axis() => Next() switch
    {
        "x" => Modelling.Axis.X,
        "y" => Modelling.Axis.Y,
        "z" => Modelling.Axis.Z,
        var other => throw new FormatException($"'{other}' is not an axis"),
    };
}

static class NumberLists
{
    public static float Or(this float[] numbers, int index, float fallback) =>
        index < numbers.Length ? numbers[index] : fallback;

    /// <summary>
    /// The rest must divide evenly, as a Vector2 cannot be made from one number; callers ensure it
    /// through groupsOf.
    /// </summary>
    public static Vector2[] Pairs(this float[] numbers, int from) =>
        [.. numbers[from..].Chunk(2).Select(pair => new Vector2(pair))];

    public static Vector3[] Triples(this float[] numbers, int from) =>
        [.. numbers[from..].Chunk(3).Select(triple => new Vector3(triple))];
}
