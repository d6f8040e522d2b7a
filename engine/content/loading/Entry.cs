namespace Engine.Content;

/// <summary>A named template or asset in a content file. It is built once, when first asked for.</summary>
public sealed class Entry
{
    readonly ContentFile _file;
    readonly Func<MapNode> _expand;
    object? _value;
    bool _isBuildStarted;

    internal Entry(ContentFile file, string name, MapNode written, Func<MapNode> expand) =>
        (_file, Name, Source, _expand) = (file, name, written.Source, expand);

    public string Name { get; }

    public Source Source { get; }

    /// <summary>What its "type" names; else the class of its folder; else it is a <see cref="SceneObject"/>.</summary>
    public Type Type => field ??= FindType();

    /// <summary>Null if the entry is too broken to build; the reason has been reported.</summary>
    public object? Value
    {
        get
        {
            Library.AwaitLentElsewhere();
            if (_isBuildStarted) return _value;

            _isBuildStarted = true;
            using (FirstUse.Begin())
            {
                if (Type != typeof(void)) Mistakes.Guard(Node, Build);
            }
            return _value;
        }
    }

    internal MapNode Node => field ??= Expand();

    MapNode Expand()
    {
        using FirstUse.Scope expanding = FirstUse.Begin();
        var node = new MapNode(Source, []);
        Mistakes.Guard(node, () => node = _expand());
        return node;
    }

    Type FindType()
    {
        Type type = typeof(void);
        Mistakes.Guard(Node, () => type = Node["type"] is { } name
            ? ContentTypes.Find(name, typeof(Asset))
            : ContentTypes.OfFolder(_file.Path) ?? typeof(SceneObject));
        return type;
    }

    // The value is known before it is filled, so that entries can refer to each other.
    void Build()
    {
        if (Type == typeof(SceneObject)) new TemplateBuilder().Build(Name, Node, root => _value = root);
        else new ContentReader(null).ReadAsset(Node.Without("name", "type"), Type, Name, asset => _value = asset);
    }
}
