using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// A rule for every table row or tuning asset of one kind, given as claims with what to say when one fails.
/// </summary>
public abstract class TableRule<T> : LintRule where T : Asset
{
    readonly Dictionary<Type, object> _tables = [];
    Findings? _findings;

    public sealed override void Check(Findings findings)
    {
        _findings = findings;
        _tables.Clear();
        foreach (T subject in findings.Assets<T>())
        {
            foreach ((bool holds, string problem) in Claims(subject)) findings.Require(holds, subject, problem);
        }
    }

    protected abstract IEnumerable<(bool Holds, string Problem)> Claims(T subject);

    /// <summary>All the content, for claims that weigh one table against another.</summary>
    protected Findings Findings => _findings!;

    /// <summary>The rows of a table, by id.</summary>
    protected Dictionary<string, TRow> Table<TRow>() where TRow : ModelList => (Dictionary<string, TRow>)(
        _tables[typeof(TRow)] = _tables.GetValueOrDefault(typeof(TRow))
            ?? _findings!.Assets<TRow>().DistinctBy(row => row.id).ToDictionary(row => row.id));

    protected static (bool, string) HasText(string key) =>
        (Localization.dictionary.ContainsKey(key), $"there is no text '{key}'");

    protected static (bool, string) HasSprite(string name) => (Sprites.Exists(name), $"there is no sprite '{name}'");

    /// <summary>One value for each level from 0, and one price for each step between them.</summary>
    protected static (bool, string) HasLevels(object what, int maxLevel, Array values, Cost[] prices) => (
        values.Length == maxLevel + 1 && prices.Length == maxLevel,
        $"{what} needs {maxLevel + 1} values and {maxLevel} prices");

    protected static (bool, string) HasOneEach<TKind>(
        string list, IEnumerable<TKind> present, IEnumerable<TKind> wanted) =>
        (present.Order().SequenceEqual(wanted.Order()),
            $"{list} needs one row for each of {string.Join(", ", wanted)}");

    /// <summary>A curve never passes beyond its keys.</summary>
    protected static float Lowest(Curve curve) => curve.Keys.Select(key => key.Value).DefaultIfEmpty().Min();
}
