namespace Engine.Content;

/// <summary>
/// Builds one template: its objects first, so that every reference can be resolved, then the components' fields.
/// </summary>
sealed class TemplateBuilder
{
    const string Commands = "run";

    static readonly string[] Keys =
    [
        "name", "active", "tag", "layer", "position", "rotation", "scale",
        Merger.Children, Merger.Templates, Merger.ChildrenIn, .. RectShorthand.Keys,
    ];

    // Children come before their parents here, so a parent's commands find them finished.
    readonly List<(Component Component, ContentNode Node)> _components = [];
    readonly List<(ContentNode Node, Action Step)> _later = [];
    readonly Dictionary<SceneObject, SceneObject> _hostOfTemplate = [];

    public void Build(string name, MapNode node, Action<SceneObject> made)
    {
        SceneObject root = SceneObject.Template(name);
        Shape(root, node);
        made(root);

        ForEachComponent((component, fields) => new ContentReader(component.Owner, this)
            .FillItself(component, fields is MapNode map ? map.Without(Commands) : fields));
        for (int i = 0; i < _later.Count; i++) Mistakes.Guard(_later[i].Node, _later[i].Step);
        ForEachComponent((component, _) => (component as IArranger)?.Arrange());
        ForEachComponent(RunCommands);
        ForEachComponent((component, _) => component.OnBuilt());
    }

    public void Later(ContentNode node, Action step) => _later.Add((node, step));

    /// <summary>Looks below the object, then below each of its ancestors in turn. The shallowest match wins.</summary>
    public SceneObject Find(ContentNode reference, SceneObject from)
    {
        string[] path = reference.AsText().Split('/');
        SceneObject? found = path[0] switch
        {
            "self" => from,
            "parent" => Above(from),
            _ => Ancestry(from)
                .Select(scope => Below(scope, path[0], reference) ?? (scope.Name == path[0] ? scope : null))
                .FirstOrDefault(match => match is not null),
        };
        foreach (string name in path.Skip(1))
            found = found is null ? null : name == "parent" ? Above(found) : Below(found, name, reference);
        return found ?? throw ContentException.Unknown(reference, "object", from.Root.Tree().Select(each => each.Name));
    }

    /// <summary>The object and its ancestors, going on from a nested template to the object that holds it.</summary>
    public IEnumerable<SceneObject> Ancestry(SceneObject from)
    {
        for (SceneObject? each = from; each is not null; each = Above(each)) yield return each;
    }

    static SceneObject? Below(SceneObject scope, string name, ContentNode reference)
    {
        // Every reference of a template walks its tree, so the levels reuse two lists rather than make new ones.
        List<SceneObject> level = [scope], below = [];
        while (level.Count > 0)
        {
            below.Clear();
            foreach (SceneObject each in level)
            {
                below.AddRange(each.Children);
                if (each.Templates is { } templates) below.AddRange(templates);
            }

            SceneObject? found = null;
            foreach (SceneObject each in below)
            {
                if (each.Name != name) continue;
                if (found is not null)
                    throw new ContentException(reference, $"'{name}' could be {found} or {each}: give a path");
                found = each;
            }
            if (found is not null) return found;
            (level, below) = (below, level);
        }
        return null;
    }

    static void RunCommands(Component component, ContentNode fields)
    {
        foreach (ContentNode command in (fields as MapNode)?[Commands]?.AsList() ?? [])
        {
            NamedMethod method = TypePlan.Of(component.GetType()).Method(command.AsText())
                ?? throw ContentException.Unknown(command, "command", []);
            method.Call(component);
        }
    }

    SceneObject? Above(SceneObject each) => each.Parent ?? _hostOfTemplate.GetValueOrDefault(each);

    void ForEachComponent(Action<Component, ContentNode> step)
    {
        foreach ((Component component, ContentNode node) in _components)
            Mistakes.Guard(node, () => step(component, node));
    }

    void Shape(SceneObject made, MapNode node)
    {
        made.Layer = Above(made)?.Layer ?? Layer.Default;
        Mistakes.Guard(node, () => ReadOwnKeys(made, node));

        List<(Component, ContentNode)> components = [];
        foreach ((ScalarNode key, ContentNode fields) in node.Entries.Where(entry => !Keys.Contains(entry.Name)))
            Mistakes.Guard(key, () => components.Add((made.Add(ComponentType(key)), fields)));

        foreach (ContentNode child in node[Merger.Children]?.AsList() ?? [])
            Mistakes.Guard(child, () => Shape(SceneObject.Template(NameOf(child), made), child.AsMap()));
        foreach (ContentNode child in node[Merger.Templates]?.AsList() ?? [])
            Mistakes.Guard(child, () => Shape(NestedTemplate(NameOf(child), made), child.AsMap()));
        _components.AddRange(components);

        static string NameOf(ContentNode child) => child.AsMap()["name"]?.AsText() ?? "";
    }

    SceneObject NestedTemplate(string name, SceneObject host)
    {
        SceneObject template = SceneObject.Template(name);
        (host.Templates ??= []).Add(template);
        _hostOfTemplate[template] = host;
        return template;
    }

    // "Image#2" is a second component of the class. A few classes are named in lower case, so a lower-case key that
    // is no component is reported as a mistyped key of the object.
    static Type ComponentType(ScalarNode key)
    {
        string name = key.Text.Split('#')[0];
        return key.Text is [>= 'A' and <= 'Z', ..] || ContentTypes.TryFind(name, typeof(Component)) is not null
            ? ContentTypes.Find(new ScalarNode(key.Source, name), typeof(Component))
            : throw ContentException.Unknown(key, "key", Keys);
    }

    void ReadOwnKeys(SceneObject made, MapNode node)
    {
        var reader = new ContentReader(made, this);
        made.SetActive(reader.Read(node["active"], true));
        made.Tag = reader.Read(node["tag"], "");
        made.Layer = reader.Read(node["layer"], made.Layer);
        made.LocalPosition = reader.Read(node["position"], Vector3.Zero);
        made.LocalScale = reader.Read(node["scale"], Vector3.One);
        RectShorthand.Apply(made, node, reader);

        // One angle is a turn on the ground, or on the canvas.
        made.LocalEuler = node["rotation"] is ScalarNode angle
            ? reader.Read<float>(angle) * (made.Rect is null ? Vector3.UnitY : Vector3.UnitZ)
            : reader.Read(node["rotation"], Vector3.Zero);
    }
}
