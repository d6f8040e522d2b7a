namespace Engine.Content;

/// <summary>
/// Lays what a user of a piece writes over the piece: maps merge, children and "key+" append, the rest replaces.
/// </summary>
static class Merger
{
    public const string Children = "children";
    public const string Templates = "templates";

    /// <summary>Names the descendant of a piece that takes the children of whoever uses it.</summary>
    public const string ChildrenIn = "childrenIn";

    const string Amend = "amend";
    const string Removal = "$remove";
    const string Itself = "self";

    public static MapNode Merge(MapNode piece, MapNode own)
    {
        var merged = new MapNode(own.Source, piece.Entries);
        foreach ((ScalarNode key, ContentNode value) in own.Entries)
        {
            merged = key.Text switch
            {
                Amend => value.AsMap().Entries.Aggregate(merged, (whole, change) =>
                    Amended(whole, change.Key, change.Value)),
                Children when piece[ChildrenIn] is { } slot => Amended(merged, slot, own.Only(Children)),
                Children or Templates => Appended(merged, key.Text, value),
                [.. var list, '+'] => Appended(merged, list, value),
                _ when value is ScalarNode { Text: Removal } => merged.Without(key.Text),
                _ when merged[key.Text] is MapNode under && value is MapNode over =>
                    merged.With(key.Text, Merge(under, over)),
                _ => merged.Has(key.Text)
                    ? merged.With(key.Text, value)
                    : new(own.Source, [.. merged.Entries, new(key, value)]),
            };
        }
        return merged;
    }

    static MapNode Only(this MapNode map, string key) =>
        new(map.Source, [.. map.Entries.Where(entry => entry.Name == key)]);

    static MapNode Appended(MapNode map, string key, ContentNode more) =>
        map.With(key, new ListNode(more.Source, [.. map[key]?.AsList() ?? [], .. more.AsList()]));

    static MapNode Amended(MapNode whole, ContentNode name, ContentNode change)
    {
        // Children that are given to the piece itself go beside its slot, not into it.
        if (name.AsText() == Itself)
        {
            MapNode amended = Merge(whole.Without(ChildrenIn), change.AsMap());
            return whole[ChildrenIn] is { } slot ? amended.With(ChildrenIn, slot) : amended;
        }
        return AmendedBelow(whole, name.AsText().Split('/'), change)
            ?? throw new ContentException(name, $"the piece has no object '{name.AsText()}'");
    }

    static MapNode? AmendedBelow(MapNode parent, string[] path, ContentNode change)
    {
        var slots = new[] { Children, Templates }
            .SelectMany(key =>
                (parent[key]?.AsList() ?? []).Select((child, index) => (key, index, Child: child.AsMap())))
            .Select(slot => (slot.key, slot.index, slot.Child, IsNamed: slot.Child["name"]?.AsText() == path[0]))
            .OrderBy(slot => !slot.IsNamed);

        foreach ((string key, int index, MapNode child, bool isNamed) in slots)
        {
            List<ContentNode> siblings = [.. parent[key]!.AsList()];
            if (isNamed && path.Length == 1 && change is ScalarNode { Text: Removal }) siblings.RemoveAt(index);
            else if (isNamed && path.Length == 1) siblings[index] = Merge(child, change.AsMap());
            else if (AmendedBelow(child, isNamed ? path[1..] : path, change) is { } amended) siblings[index] = amended;
            else continue;
            return parent.With(key, new ListNode(parent.Source, siblings));
        }
        return null;
    }
}
