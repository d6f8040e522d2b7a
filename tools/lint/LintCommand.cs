/*
 * Loads the content, hands it to each lint rule in turn through Findings, and reports how many
 * entries and rules there were.
 */
using System.CommandLine;

namespace Tools;

sealed class LintCommand : Command
{
    readonly Option<bool> _samples = new("--samples") { Description = "Include the framework's sample screens." };

    public LintCommand()
        : base("lint", "Loads all content and reports every mistake with its file and line.")
    {
        Add(_samples);
        SetAction(line => Verdict.Of(verdict => Lint(verdict, line.GetValue(_samples))));
    }

    static void Lint(Verdict verdict, bool withSamples)
    {
        // Must come before the reading, or the samples would be missing from the entries.
        if (withSamples) SamplesCommand.AddContent();
        Library.ReadAhead();
        var findings = new Findings([.. Library.Entries()]);
        LintRule[] rules = LintRule.All();
        // Apply catches what a rule throws, so the remaining rules still run.
        foreach (LintRule rule in rules) findings.Apply(rule);

        verdict.Report("entries", findings.Entries.Count);
        verdict.Report("rules", rules.Length);
    }
}
