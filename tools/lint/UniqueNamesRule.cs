namespace Tools;

/// <summary>Of two entries with one name and class under one top folder, the second could never be loaded.</summary>
sealed class UniqueNamesRule : LintRule
{
    public override void Check(Findings findings)
    {
        var groups = findings.Entries.GroupBy(entry => (entry.Source.File.Split('/')[0], entry.Name, entry.Type));
        foreach (var twins in groups)
        {
            foreach (Entry twin in twins.Skip(1))
                findings.Add(twin.Source, $"'{twin.Name}' is already defined at {twins.First().Source}");
        }
    }
}
