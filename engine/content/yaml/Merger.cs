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
        // The merged entries are changed in place: a copy for each key made a large piece cost the square of its size.
        var merged = new Merged(own.Source, [.. piece.Entries]);
        foreach ((ScalarNode key, ContentNode value) in own.Entries)
        {
            switch (key.Text)
            {
                case Amend:
                    foreach (MapEntry change in value.AsMap().Entries)
                        merged.Become(Amended(merged.ToMap(), change.Key, change.Value));
                    break;
                case Children when piece[ChildrenIn] is { } slot:
                    merged.Become(Amended(merged.ToMap(), slot, own.Only(Children)));
                    break;
                case Children or Templates:
                    merged.Append(key.Text, value);
                    break;
                case [.. var list, '+']:
                    merged.Append(list, value);
                    break;
                case var name when value is ScalarNode { Text: Removal }:
                    merged.Remove(name);
                    break;
                case var name when merged[name] is MapNode under && value is MapNode over:
                    merged.Set(name, Merge(under, over));
                    break;
                case var name when merged[name] is not null:
                    merged.Set(name, value);
                    break;
                default:
                    merged.Add(new MapEntry(key, value), own.Source);
                    break;
            }
        }
        return merged.Finish();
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

    /// <summary>A map being merged, with the meaning of <see cref="MapNode.With"/> and its kin.</summary>
    sealed class Merged(Source source, List<MapEntry> entries)
    {
        public ContentNode? this[string key]
        {
            get
            {
                foreach (MapEntry entry in entries)
                {
                    if (entry.Name == key) return entry.Value;
                }
                return null;
            }
        }

        public MapNode ToMap() => new(source, [.. entries]);

        /// <summary>The map that it has become, which takes its entries: it must not be changed after.</summary>
        public MapNode Finish() => new(source, entries);

        public void Become(MapNode map) => (source, entries) = (map.Source, [.. map.Entries]);

        public void Add(MapEntry entry, Source mapSource)
        {
            entries.Add(entry);
            source = mapSource;
        }

        public void Remove(string key) => entries.RemoveAll(entry => entry.Name == key);

        /// <summary>Replaces the value of every entry of the key where it stands, or adds one at the end.</summary>
        public void Set(string key, ContentNode value)
        {
            bool isThere = false;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Name != key) continue;
                entries[i] = entries[i] with { Value = value };
                isThere = true;
            }
            if (!isThere) entries.Add(new MapEntry(new ScalarNode(value.Source, key), value));
        }

        public void Append(string key, ContentNode more) =>
            Set(key, new ListNode(more.Source, [.. this[key]?.AsList() ?? [], .. more.AsList()]));
    }
}
