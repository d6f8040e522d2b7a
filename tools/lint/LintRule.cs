namespace Tools;

/// <summary>Something that content must hold to and the loader cannot see. Every subclass is run by lint.</summary>
public abstract class LintRule
{
    public static LintRule[] All() =>
    [
        .. typeof(LintRule).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(LintRule)) && !type.IsAbstract)
            .Select(type => (LintRule)TypePlan.Of(type).Create()),
    ];

    public abstract void Check(Findings findings);
}

/// <summary>A rule for every component of one kind.</summary>
public abstract class ComponentRule<T> : LintRule where T : class
{
    public sealed override void Check(Findings findings)
    {
        foreach (T component in findings.Components<T>())
        {
            foreach (string problem in ProblemsOf(component)) findings.Add(component, problem);
        }
    }

    protected abstract IEnumerable<string> ProblemsOf(T component);
}

/// <summary>Every name of one kind that content mentions must exist.</summary>
public abstract class NameRule(NameKind kind) : LintRule
{
    public sealed override void Check(Findings findings)
    {
        HashSet<string> known = [.. KnownNames(findings)];
        Mention[] unknown = [.. Library.Mentions.Where(each => each.Kind == kind && !known.Contains(each.Name))];
        foreach (Mention mention in unknown)
            findings.Add(mention.Source, $"there is no {kind.ToString().ToLowerInvariant()} '{mention.Name}'");
    }

    protected abstract IEnumerable<string> KnownNames(Findings findings);
}
