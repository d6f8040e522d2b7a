/*
 * Walks through one text with a position that only moves forward: each ReadRow call takes the next
 * row, joining lines while a quoted cell is open. ReadPairs ignores that position and splits the
 * whole text at once.
 */
namespace ZirkPackage;

/// <summary>Reads a text table: rows of comma-separated cells, or the older lines of key=value.</summary>
public sealed class TextRows(string text)
{
    int _position;
    int _rowStart;

    /// <summary>The line on which the last row began, from 1.</summary>
    public int LineNumber => text.AsSpan(0, _rowStart).Count('\n') + 1;

    /// <summary>
    /// Tells an unclosed quote from the plain end of the text, since ReadRow returns null for both.
    /// </summary>
    public bool EndsInsideQuotes { get; private set; }

    /// <summary>The next row; null at the end, and when a quote is never closed.</summary>
    public List<string>? ReadRow()
    {
        // ReadLine steps over one character, so after "\r\n" the "\n" is still there and is
        // skipped here.
        SkipEmptyLines();
        _rowStart = _position;
        if (ReadLine() is not { } line) return null;

        var cells = new List<string>();
        for (int start = 0; start < line.Length;)
        {
            int end = line.IndexOfAny([',', '"'], start);
            if (end < 0) end = line.Length;
            if (end == line.Length || line[end] == ',')
            {
                cells.Add(line[start..end]);
                start = end + 1;
                continue;
            }
            start = end + 1;
            while ((end = ClosingQuote(line, start)) < 0)
            {
                string? next = ReadLine();
                EndsInsideQuotes = next is null;
                if (EndsInsideQuotes) return null;
                line += '\n' + next;
            }
            cells.Add(line[start..end].Replace("\"\"", "\""));
            // From the line "a ""b""",c the closing quote is at 8, the cell becomes a "b", and
            // start moves to 10, past quote and comma.
            start = end + (line.AsSpan(end) is ['"', ',', ..] ? 2 : 1);
        }
        return cells;
    }

    /// <summary>
    /// Only the first '=' splits, so a = b=c gives a the value b=c. Lines with an empty side or a
    /// leading // are left out, and a repeated key takes its last value.
    /// </summary>
    public Dictionary<string, string> ReadPairs()
    {
        var pairs = new Dictionary<string, string>();
        foreach (string line in text.Split('\r', '\n'))
        {
            string[] sides = line.Split('=', 2, StringSplitOptions.TrimEntries);
            if (sides is [[_, ..] key, [_, ..] value] and not [['/', '/', ..], _]) pairs[key] = WithBreaks(value);
        }
        return pairs;
    }

    static string WithBreaks(string line) => line.Replace("\\n", "\n");

    static int ClosingQuote(string line, int start)
    {
        int quote = line.IndexOf('"', start);
        while (quote >= 0 && line.AsSpan(quote) is ['"', '"', ..]) quote = line.IndexOf('"', quote + 2);
        return quote;
    }

    void SkipEmptyLines()
    {
        while (_position < text.Length && text[_position] < ' ') _position++;
    }

    string? ReadLine()
    {
        if (_position >= text.Length) return null;
        int end = text.IndexOfAny(['\r', '\n'], _position);
        string line = end < 0 ? text[_position..] : text[_position..end];
        _position += line.Length + 1;
        return WithBreaks(line);
    }
}
