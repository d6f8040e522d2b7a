using System.CommandLine;

namespace Tools;

sealed class LintCommand : Command
{
    public LintCommand()
        : base("lint", "Loads all content and reports every mistake with its file and line.") =>
        SetAction(_ => Verdict.Of(Lint));

    static void Lint(Verdict verdict)
    {
        Library.ReadAhead();
        var findings = new Findings([.. Library.Entries()]);
        LintRule[] rules = LintRule.All();
        foreach (LintRule rule in rules) findings.Apply(rule);

        verdict.Report("entries", findings.Entries.Count);
        verdict.Report("rules", rules.Length);
    }
}
