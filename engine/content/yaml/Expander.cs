/*
 * Turns a content tree into plain nodes by walking it with a scope of variables. Expand chooses by
 * the kind of node: a scalar has its formulas replaced, a list gathers what its items give, and a
 * map passes through Enter, which applies "let" and "if", and then ExpandBody. A map with "use"
 * goes on to Use and Instantiate, which call Expand again for the named pieces, and its own keys
 * are laid over the result. Scopes are handed down as arguments, while the depth of nested uses is
 * kept in a field.
 */
using System.Text;

namespace Engine.Content;

/// <summary>Resolves pieces, variables, formulas, conditions and repetition, and leaves plain YAML.</summary>
sealed class Expander(Shelf shelf)
{
    /// <summary>
    /// A map with this as its single key gives its value's items to the list around it, instead of
    /// itself.
    /// </summary>
    public const string Splice = "splice";

    const string FormulaStart = "$(";
    const string RequiredParameter = "required";
    /// <summary>
    /// The 41st nested use is refused, so a piece that leads back to itself ends in an error at the
    /// place of its "use".
    /// </summary>
    const int DeepestUse = 40;

    int _useDepth;

    /// <summary>Null for what is left out: a map whose "if" fails, or a formula that gives nothing.</summary>
    public ContentNode? Expand(ContentNode node, Scope scope) => node switch
    {
        ScalarNode scalar => Substitute(scalar, scope),
        ListNode list => new ListNode(list.Source, [.. list.Items.SelectMany(item => ExpandItem(item, scope))]),
        MapNode map when map.Has("each") => new ListNode(map.Source, [.. ExpandItem(map, scope)]),
        _ => Enter((MapNode)node, scope) is { } inner ? ExpandBody((MapNode)node, inner) : null,
    };

    /// <summary>One scope for each time that the map stands in its list, with "each", "let" and "if" applied.</summary>
    public IEnumerable<Scope> Instances(MapNode map, Scope scope)
    {
        if (map["each"] is not { } each) return Enter(map, scope) is { } only ? [only] : [];

        string name = map["as"]?.AsText() ?? "i";
        // The sequence is expanded in the outer scope, so it cannot see the loop's own variables,
        // while "let" and "if" run anew for each value. "each: 3" gives three scopes, with 0, 1
        // and 2 both as "index" and under the chosen name.
        return Sequence(Expand(each, scope))
            .Select((value, index) => scope.With("index", Number(each, index)).With(name, value))
            .Select(instance => Enter(map, instance))
            .OfType<Scope>();
    }

    /// <summary>Expands a map within one of its <see cref="Instances"/>.</summary>
    public MapNode ExpandBody(MapNode map, Scope scope)
    {
        List<MapEntry> entries = new(map.Entries.Count);
        foreach ((ScalarNode key, ContentNode value) in map.Entries)
        {
            // These keys steer the expansion and must not reach the result. "params" is not among
            // them, so Instantiate has to take it off beforehand.
            if (key.Text is "use" or "with" or "if" or "let" or "each" or "as") continue;
            if (Expand(value, scope) is { } expanded && Substitute(key, scope) is ScalarNode expandedKey)
                entries.Add(new MapEntry(expandedKey, expanded));
        }

        var own = new MapNode(map.Source, entries);
        // Own entries are merged second, so they win over those of the piece.
        return map["use"] is { } use ? Merger.Merge(Use(use, map["with"]?.AsMap(), scope), own) : own;
    }

    /// <summary>Adds the variables one after the other, so that each can build on those before it.</summary>
    public Scope Bind(ContentNode? variables, Scope scope) => (variables?.AsMap().Entries ?? [])
        .Aggregate(scope, (outer, variable) => outer.With(variable.Name, ExpandOrNothing(variable.Value, outer)));

    /// <summary>The items that an expanded node stands for in a list.</summary>
    public static IReadOnlyList<ContentNode> Spliced(ContentNode node) =>
        node is MapNode { Entries: [{ Name: Splice } only] } ? only.Value.AsList() : [node];

    static ScalarNode Number(ContentNode place, int number) => new(place.Source, number.ToString());

    static ContentNode? Substitute(ScalarNode scalar, Scope scope)
    {
        string text = scalar.Text;
        if (!text.Contains(FormulaStart, StringComparison.Ordinal)) return scalar;

        var formula = new Formula(text, scalar.Source, scope);
        var result = new StringBuilder();
        int done = 0;
        while (text.IndexOf(FormulaStart, done, StringComparison.Ordinal) is >= 0 and var start)
        {
            result.Append(text, done, start - done);
            ContentNode value = formula.Evaluate(start + FormulaStart.Length, out done);
            // A formula that fills the whole text keeps its kind, so it can give a list or a map,
            // and nothing leaves the node out. Amid other text it is written out: with n at 2,
            // "row $(n)" becomes "row 2".
            if (start == 0 && done == text.Length) return value.IsNothing ? null : value;
            if (!value.IsNothing) result.Append(value.AsText());
        }
        return new ScalarNode(scalar.Source, result.Append(text, done, text.Length - done).ToString(), scalar.IsQuoted);
    }

    IEnumerable<ContentNode> ExpandItem(ContentNode item, Scope scope)
    {
        if (item is not MapNode map) return Expand(item, scope) is { } expanded ? [expanded] : [];

        // A splice of nothing has lost its only key on the way, and must not become an empty item.
        return Instances(map, scope).Select(instance => ExpandBody(map, instance))
            .Where(body => body.Entries.Count > 0 || !map.Has(Splice))
            .SelectMany(Spliced);
    }

    ContentNode ExpandOrNothing(ContentNode node, Scope scope) =>
        Expand(node, scope) ?? new ScalarNode(node.Source, "");

    Scope? Enter(MapNode map, Scope scope)
    {
        // The variables are bound before the condition is read, so "if" can use them, and the
        // returned scope carries them on to the body.
        scope = Bind(map["let"], scope);
        return map["if"] is not { } condition || Formula.IsTrue(ExpandOrNothing(condition, scope)) ? scope : null;
    }

    /// <summary>
    /// A text that begins with "/" gives a path for each entry of that folder, in the form that
    /// "use" accepts. A whole number counts from 0, and a negative one gives no items. Anything
    /// else is read as a list, so a lone value is repeated over once.
    /// </summary>
    IEnumerable<ContentNode> Sequence(ContentNode? each) => each switch
    {
        null => [],
        ScalarNode { Text: ['/', .. var folder] } =>
            shelf.EntriesIn(folder).Select(entry => new ScalarNode(each.Source, $"/{folder}/{entry.Name}")),
        ScalarNode count when int.TryParse(count.Text, out int times) =>
            Enumerable.Range(0, Math.Max(times, 0)).Select(index => Number(each, index)),
        _ => each.AsList(),
    };

    MapNode Use(ContentNode use, MapNode? with, Scope scope)
    {
        List<MapEntry> arguments = [];
        foreach (MapEntry argument in with?.Entries ?? [])
        {
            // Arguments are expanded in the caller's scope. A formula that gives nothing is
            // dropped here, so the parameter's fallback applies, whereas a plain "~" is passed on
            // as nothing.
            if (Expand(argument.Value, scope) is { } value) arguments.Add(argument with { Value = value });
        }

        // The loader goes on after a mistake, so the depth must be restored on failure too. The
        // count rises inside the block, which keeps it balanced even when the limit itself throws.
        try
        {
            if (++_useDepth > DeepestUse) throw new ContentException(use, "a piece uses itself");

            HashSet<string> parameters = [];
            // Several pieces may be named, and each later one is laid over those before it.
            MapNode used = (Expand(use, scope)?.AsList() ?? [])
                .Select(name => Instantiate(name, new MapNode(use.Source, arguments), scope, parameters))
                .Aggregate(new MapNode(use.Source, []), Merger.Merge);
            // Instantiate fills the set while the pieces are merged, so this check has to follow.
            // It looks at the arguments as written, so a misspelt one is caught even if it
            // expanded to nothing. With no stray, the default entry has a null key.
            MapEntry stray = (with?.Entries ?? []).FirstOrDefault(argument => !parameters.Contains(argument.Name));
            return stray.Key is null ? used : throw ContentException.Unknown(stray.Key, "parameter", parameters);
        }
        finally
        {
            _useDepth--;
        }
    }

    MapNode Instantiate(ContentNode name, MapNode arguments, Scope caller, HashSet<string> parameters)
    {
        // An entry declares no parameters, so an argument is accepted only if a piece named beside
        // it declares it.
        if (name.AsText() is ['/', .. var path])
        {
            Entry entry = shelf.EntriesAt(path).FirstOrDefault() ?? throw ContentException.Unknown(name, "entry", []);
            return entry.Node.With("name", new ScalarNode(name.Source, entry.Name));
        }

        (MapNode piece, ContentFile home) = shelf.Piece(name, caller.File);
        // The piece starts from the scope of its own file. The caller's variables reach it only as
        // arguments.
        Scope scope = home.Scope;
        foreach ((ScalarNode key, ContentNode fallback) in piece["params"]?.AsMap().Entries ?? [])
        {
            parameters.Add(key.Text);
            if (!arguments.Has(key.Text) && fallback is ScalarNode { Text: RequiredParameter })
                throw new ContentException(name, $"piece '{name.AsText()}' needs its parameter '{key.Text}'");
            // Each parameter joins the scope at once, so a later fallback can build on an earlier
            // one.
            scope = scope.With(key.Text, arguments[key.Text] ?? ExpandOrNothing(fallback, scope));
        }

        ContentNode? body = Expand(piece.Without("params"), scope);
        // A piece with "each" expands to a list, and one whose "if" fails to null. Both are
        // wrapped as a splice, so a list that uses the piece receives all of its items, or none.
        return body as MapNode ?? new MapNode(name.Source, []).With(Splice, body ?? new ListNode(name.Source, []));
    }
}
