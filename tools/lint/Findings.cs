namespace Tools;

/// <summary>All the content, built, for rules to look through and report on.</summary>
public sealed class Findings
{
    readonly Dictionary<object, Entry> _entryOf = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> _components = [];
    readonly HashSet<string> _reported = [];

    public Findings(IReadOnlyList<Entry> entries)
    {
        Entries = entries;
        foreach (Entry entry in entries)
        {
            if (entry.Value is SceneObject template) Index(template, entry);
            else if (entry.Value is { } asset) _entryOf[asset] = entry;
        }
    }

    public IReadOnlyList<Entry> Entries { get; }

    public IEnumerable<T> Assets<T>() => Entries.Select(entry => entry.Value).OfType<T>();

    /// <summary>Those of every template and scene, inactive ones and nested templates included.</summary>
    public IEnumerable<T> Components<T>() => _components.OfType<T>();

    /// <summary>Reports on an asset, an object or a component, at the entry that it came from.</summary>
    public void Add(object subject, string problem)
    {
        Entry? entry = _entryOf.GetValueOrDefault((subject as Component)?.Owner ?? subject);
        Report(entry is null ? $"{subject}: {problem}" : $"{entry.Source}: {subject}: {problem}");
    }

    public void Add(Source place, string problem) => Report($"{place}: {problem}");

    public void Require(bool holds, object subject, string problem)
    {
        if (!holds) Add(subject, problem);
    }

    /// <summary>A rule that trips over broken content must not hide what the other rules find.</summary>
    public void Apply(LintRule rule)
    {
        try
        {
            rule.Check(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, rule.GetType().Name);
        }
    }

    void Index(SceneObject template, Entry entry)
    {
        foreach (SceneObject each in template.Tree())
        {
            _entryOf[each] = entry;
            _components.AddRange(each.Components);
            foreach (SceneObject nested in each.NestedTemplates) Index(nested, entry);
        }
    }

    void Report(string finding)
    {
        if (_reported.Add(finding)) Log.Error(finding);
    }
}
