using System.Text.RegularExpressions;

namespace Tools;

/// <summary>One line of a script: its words, of which a quoted one may hold spaces.</summary>
public sealed record ScriptLine(Source Source, string[] Words)
{
    public override string ToString() => $"{Source}: {string.Join(' ', Words)}";
}

/// <summary>
/// Reads a script of one step a line. A line that starts with "#" is a comment; "include" brings in another script.
/// </summary>
public static partial class Script
{
    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word { get; }

    public static List<ScriptLine> Read(string path)
    {
        if (!File.Exists(path)) throw new ToolException($"There is no script {path}.");

        List<ScriptLine> lines = [];
        foreach ((int index, string text) in File.ReadLines(path).Index())
        {
            string[] words = [.. Word.Matches(text).Select(word => word.Value.Replace("\"", ""))];
            if (words is ["include", var other])
                lines.AddRange(Read(Path.Combine(Path.GetDirectoryName(path)!, other)));
            else if (words is [not ['#', ..], ..])
                lines.Add(new ScriptLine(new Source(Path.GetFileName(path), index + 1), words));
        }
        return lines;
    }
}
