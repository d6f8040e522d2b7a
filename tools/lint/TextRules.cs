/*
 * Checks the text tables and supplies the known names of texts and sprites. The table rule reads
 * each file row by row, first the header and then the texts, and remembers where each key was
 * first defined across all files. Each row's texts are then compared for number, placeholders and
 * sprite tags.
 */
using System.Text.RegularExpressions;
using ZirkPackage;

namespace Tools;

sealed class SpriteNamesRule() : NameRule(NameKind.Sprite)
{
    protected override IEnumerable<string> KnownNames(Findings findings) => Sprites.All.Select(sprite => sprite.Name);
}

sealed class TextNamesRule() : NameRule(NameKind.Text)
{
    protected override IEnumerable<string> KnownNames(Findings findings) => Localization.dictionary.Keys;
}

/// <summary>Each key stands once, with a text in every language that takes the same arguments.</summary>
public sealed partial class TextTableRule : LintRule
{
    /// <summary>
    /// The order of the columns counts, and the length less one is the number of texts that a row
    /// needs, here 3.
    /// </summary>
    static readonly string[] Header = [Localization.HeaderKey, "english", "korean", "japanese"];

    public override void Check(Findings findings)
    {
        Dictionary<string, Source> places = [];
        foreach (string file in Localization.TableFiles)
        {
            var rows = new TextRows(Library.Text(file)!);
            // A file without rows gives null, which also differs from true. This read moves past
            // the header, so the loop below starts at the texts.
            if (rows.ReadRow()?.SequenceEqual(Header) != true)
                findings.Add(new Source(file, 1), $"the first row must be {string.Join(',', Header)}");

            while (rows.ReadRow() is { } row)
            {
                var place = new Source(file, rows.LineNumber);
                // A failed TryAdd leaves the first place in the dictionary, so each later repeat
                // points back to it.
                if (!places.TryAdd(row[0], place))
                    findings.Add(place, $"'{row[0]}' is already defined at {places[row[0]]}");
                foreach (string problem in ProblemsOf(row[1..])) findings.Add(place, $"'{row[0]}' {problem}");
            }
            if (rows.EndsInsideQuotes) findings.Add(new Source(file, rows.LineNumber), "a quote is never closed");
        }
    }

    static IEnumerable<string> ProblemsOf(List<string> texts)
    {
        if (texts.Count != Header.Length - 1 || texts.Exists(string.IsNullOrWhiteSpace))
            yield return "needs one text for each language (quote a text that has a comma)";
        if (texts.Exists(text => !Captures(Placeholder(), text).SetEquals(Captures(Placeholder(), texts[0]))))
            yield return "has different placeholders in different languages";
        var shown = texts.SelectMany(text => Captures(SpriteTag(), text));
        foreach (string name in shown.Where(name => !Sprites.Exists(name)))
            yield return $"shows the unknown sprite '{name}'";
    }

    /// <summary>
    /// As sets, order and repetition do not matter: '{0} of {1}' agrees with '{1}: {0}, {0}'.
    /// </summary>
    static HashSet<string> Captures(Regex pattern, string text) =>
        [.. pattern.Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Captures only the number, so '{0:N0}' and '{0}' count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The name may not contain '{', so a tag whose name is completed by a placeholder is not
    /// matched and not looked up.
    /// </summary>
    [GeneratedRegex(@"<sprite[^>]* name=""?([^>""{]+)""?>")]
    private static partial Regex SpriteTag();
}
