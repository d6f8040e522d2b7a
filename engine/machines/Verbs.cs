using System.Reflection;

namespace Engine.Machines;

/// <summary>The actions that content can name, by the words of their <see cref="VerbAttribute"/>s.</summary>
static class Verbs
{
    static Dictionary<string, (Type Type, VerbAttribute Verb)> _known = [];

    /// <summary>The verb alone, or as the first key of a map whose other keys are fields of the action.</summary>
    public static MachineAction Read(ContentNode node, ContentReader reader)
    {
        IReadOnlyList<MapEntry> entries = node is ScalarNode alone
            ? [new(alone, new ScalarNode(node.Source, ""))]
            : node.AsMap().Entries;
        if (entries is not [var (word, value), ..]) throw new ContentException(node, "an action needs a verb");
        (Type type, VerbAttribute verb) = Find(word);

        var fields = new MapNode(node.Source, [.. entries.Skip(1)]);
        if (!value.IsNothing)
            fields =
                fields.With(verb.Member ?? throw new ContentException(value, $"'{word.Text}' takes no value"), value);

        TypePlan plan = TypePlan.Of(type);
        var action = (MachineAction)plan.Create();
        if (verb.Kind is { } kind) plan.Members.Single(member => member.Type == kind.GetType()).Set(action, kind);
        reader.FillItself(action, fields);
        return action;
    }

    static (Type Type, VerbAttribute Verb) Find(ScalarNode word)
    {
        // More assemblies may have been registered since the last look.
        if (!_known.ContainsKey(word.Text))
        {
            _known = ContentTypes.All.Where(type => type.IsSubclassOf(typeof(MachineAction)))
                .SelectMany(type => type.GetCustomAttributes<VerbAttribute>().Select(verb => (Type: type, Verb: verb)))
                .ToDictionary(each => each.Verb.Word);
        }
        return _known.TryGetValue(word.Text, out var found)
            ? found
            : throw ContentException.Unknown(word, "action", _known.Keys);
    }
}
