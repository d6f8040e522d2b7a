/*
 * Turns parsed YAML nodes into typed values, with the members of each class taken from its
 * TypePlan. The private Read tries the forms of a type in a fixed order and ends with an object
 * filled member by member; Fill then calls Read again for each value, so the two recurse through
 * nested content. Members, array items and dictionary pairs are each read under a guard, so that a
 * mistake in one is reported and its siblings still load. Find and Later depend on whether a
 * template is being built.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>Turns nodes into values of the types that their fields declare.</summary>
public sealed class ContentReader
{
    /// <summary>
    /// A type without a form of its own is kept here as null, so that its interfaces need not be
    /// searched again.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentReader, object?>?> OwnForms = new();

    // Asked for every asset that content names, and reflection would find the same attribute each time.
    static readonly ConcurrentDictionary<Type, string> AssetFolders = new();

    /// <summary>
    /// Null while an asset is read: Find then accepts only "/Folder/name", Later runs its step at
    /// once and Ancestry is empty.
    /// </summary>
    readonly TemplateBuilder? _template;

    internal ContentReader(SceneObject? owner, TemplateBuilder? template = null) =>
        (Owner, _template) = (owner, template);

    /// <summary>The object whose component is being filled; null within an asset of its own.</summary>
    public SceneObject? Owner { get; }

    /// <summary>
    /// Owner is only looked at when there is a template, so a reader made with a template must be
    /// given an owner too.
    /// </summary>
    internal IEnumerable<SceneObject> Ancestry => _template?.Ancestry(Owner!) ?? [];

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>The value of a key that may be absent.</summary>
    public T Read<T>(ContentNode? node, T fallback) => node is null ? fallback : Read<T>(node);

    public object? Read(ContentNode node, Type type) => Read(node, type, existing: null);

    /// <summary>Reads a map or a list of fields as usual, for a struct whose own form is only a shorthand.</summary>
    public T ReadFields<T>(ContentNode node) where T : struct
    {
        // The struct is boxed once and filled inside that box; passing it as a plain T would fill
        // a copy and lose the result.
        object value = default(T);
        // This goes past the struct's own form on purpose: a T.Read that called Read<T> for its
        // longer form would be sent back to itself without end.
        FillItself(value, node);
        return (T)value;
    }

    /// <summary>Sets the members that the map names and checks that the required ones are among them.</summary>
    public void Fill(object target, MapNode map)
    {
        TypePlan plan = TypePlan.Of(target.GetType());
        HashSet<AuthoredMember> filled = [];
        foreach ((ScalarNode key, ContentNode value) in map.Entries)
        {
            // An unknown key or an unreadable value ends only its own step, and the remaining keys
            // are still set.
            Mistakes.Guard(value, () =>
            {
                AuthoredMember member = plan.Member(key.Text)
                    ?? throw ContentException.Unknown(
                        key, $"{plan.Type.Name} field", plan.Members.Select(each => each.Name));
                // A key with nothing after it does not satisfy a required member. The member is
                // noted before it is set, so that a value that fails to read is reported for its
                // own mistake and not as missing as well.
                if (!value.IsNothing) filled.Add(member);
                Set(target, member, value);
            });
        }

        // Missing members are reported together and nothing is thrown, so the target stays in use
        // with what could be filled.
        string[] missing =
            [.. plan.Members.Where(each => each.IsRequired && !filled.Contains(each)).Select(each => each.Name)];
        if (missing.Length > 0) Mistakes.Report(map, $"{plan.Type.Name} needs {string.Join(", ", missing)}");
    }

    /// <summary>Notes a name, or each in a list, for lint to look up.</summary>
    public void Mention(NameKind kind, ContentNode names)
    {
        // Items that are not scalars are passed over here, as are empty names, since neither gives
        // lint a name to look up.
        foreach (ScalarNode name in names.AsList().OfType<ScalarNode>())
        {
            if (!name.IsNothing && name.Text.Length > 0)
                Library.Shelf.Mentions.Add(new Mention(kind, name.Text, name.Source));
        }
    }

    /// <summary>Runs a step once every component of the template has been filled; at once within an asset.</summary>
    public void Later(ContentNode node, Action step)
    {
        if (_template is null) Mistakes.Guard(node, step);
        else _template.Later(node, step);
    }

    /// <summary>
    /// The nearest object of that name or path, seen from <see cref="Owner"/>, or the template at "/Folder/name".
    /// </summary>
    public SceneObject Find(ContentNode reference)
    {
        // The leading slash is dropped before the lookup: "/Props/crate" asks the library for
        // "Props/crate". This works without an owner, so assets can refer to templates.
        if (reference.AsText() is ['/', .. var path])
            return Library.TryLoad<SceneObject>(path)
                ?? throw new ContentException(reference, $"there is no template '{path}'");
        if (Owner is null || _template is null)
            throw new ContentException(reference, "name a template here: /Folder/name");
        return _template.Find(reference, Owner);
    }

    internal void FillItself(object target, ContentNode node)
    {
        // A class that reads itself gets the node untouched, list or map. For others a list is
        // first turned into a map, so that both spellings pass the same checks in Fill.
        if (target is IReadsItself reader) reader.Read(node, this);
        else if (node is ListNode list) Fill(target, ByPosition(list, target.GetType()));
        else Fill(target, node.AsMap());
    }

    /// <summary>
    /// The order matters: "made" hands the asset out before its fields are read, so that content it
    /// names can refer back to it, and OnBuilt runs once they are filled. An asset with its own
    /// form is read by that form first and is not filled afterwards.
    /// </summary>
    internal Asset ReadAsset(ContentNode node, Type type, string name, Action<Asset>? made = null)
    {
        var ownForm = OwnForm(type);
        var asset = (Asset)(ownForm?.Invoke(node, this) ?? Create(node, type));
        asset.Name = name;
        made?.Invoke(asset);
        if (ownForm is null) FillItself(asset, node);
        asset.OnBuilt();
        return asset;
    }

    /// <summary>
    /// An abstract class cannot be created, so the author is asked for the key that narrows it to a
    /// subclass.
    /// </summary>
    static object Create(ContentNode node, Type type) => type.IsAbstract
        ? throw new ContentException(node, $"say with 'type' which kind of {type.Name} this is")
        : TypePlan.Of(type).Create();

    /// <summary>
    /// Pairs items with members in the order of the plan: for members x, y and z, the list [4, 5]
    /// becomes { x: 4, y: 5 }. A shorter list is allowed, and Fill reports z if it is required; a
    /// longer one is refused.
    /// </summary>
    static MapNode ByPosition(ListNode list, Type type)
    {
        AuthoredMember[] members = TypePlan.Of(type).Members;
        if (list.Items.Count > members.Length)
            throw new ContentException(list, $"{type.Name} has only {members.Length} fields");
        return new MapNode(list.Source,
            [.. list.Items.Zip(members, (item, member) => new MapEntry(new(item.Source, member.Name), item))]);
    }

    /// <summary>
    /// The interface must name the type itself. A subclass that merely inherits IReadable of its
    /// base gets null here and is filled by its fields, as the base's form would not return the
    /// subclass.
    /// </summary>
    static Func<ContentNode, ContentReader, object?>? OwnForm(Type type) => OwnForms.GetOrAdd(type, static type =>
        type.GetInterfaces().Any(each => each.Name == typeof(IReadable<>).Name && each.GenericTypeArguments[0] == type)
            ? typeof(ContentReader).GetMethod(nameof(ReadOwnForm), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, ContentReader, object?>>()
            : null);

    /// <summary>
    /// A static interface member can only be called through a type parameter, hence this generic
    /// step. OwnForm finds it by name through reflection and binds it to each type.
    /// </summary>
    static object? ReadOwnForm<T>(ContentNode node, ContentReader reader) where T : IReadable<T> =>
        T.Read(node, reader);

    /// <summary>
    /// A bare name is sought in the folder of the type's attribute, a name with a leading slash
    /// from the content root: with the folder "Sounds", "hit" means "Sounds/hit" and "/Other/hit"
    /// means "Other/hit".
    /// </summary>
    static Asset FindAsset(ScalarNode name, Type type)
    {
        string folder =
            AssetFolders.GetOrAdd(type, static type => type.GetCustomAttribute<FolderAttribute>()?.Path ?? "");
        return (Asset?)Library.TryLoad(name.Text is ['/', .. var path] ? path : Shelf.Prefix(folder) + name.Text, type)
            ?? throw ContentException.Unknown(name, type.Name, Library.Entries(folder).Select(entry => entry.Name));
    }

    // The key "type" chooses a subclass, unless the class has a field of that name.
    static (ContentNode Node, Type Type) Narrowed(ContentNode node, Type type) =>
        node is MapNode map && map["type"] is { } name
        && OwnForm(type) is null && TypePlan.Of(type).Member("type") is null
            ? (map.Without("type"), ContentTypes.Find(name, type))
            : (node, type);

    void Set(object target, AuthoredMember member, ContentNode value)
    {
        // Only a map is laid over the value that the member already holds; a scalar or list
        // replaces it. Setting the member is needed even then, because a struct is filled in a
        // boxed copy.
        member.Set(target, Read(value, member.Type, value is MapNode ? member.Get(target) : null));
        if (member.Names is { } kind) Mention(kind, value);
    }

    /// <summary>
    /// The order of the tests is part of the rules: each one relies on those before it having taken
    /// their types out. The existing value matters only at the very end, for objects that are
    /// filled by their fields.
    /// </summary>
    object? Read(ContentNode node, Type type, object? existing)
    {
        // A member declared as a node keeps its YAML unread, for its owner to interpret later.
        if (type.IsAssignableTo(typeof(ContentNode))) return type == typeof(MapNode) ? node.AsMap() : node;
        if (type.IsArray) return ReadArray(node, type.GetElementType()!);
        // An empty value clears a reference or a nullable, and gives "" for a string. Other value
        // types go on, so that their own parser decides.
        if (node.IsNothing && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return type == typeof(string) ? "" : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.TryRead(node, type, this) is { } plain) return plain;
        if (type == typeof(SceneObject)) return Find(node);
        // A scalar for an interface is taken as a reference to an object that has such a
        // component; a map goes on to be read as a value.
        if (type.IsAssignableTo(typeof(Component)) || (type.IsInterface && node is ScalarNode))
            return FindComponent(node, type);
        if (type.IsAssignableTo(typeof(Asset)) && node is ScalarNode name) return FindAsset(name, type);
        if (type.IsAssignableTo(typeof(IList)))
            return Activator.CreateInstance(type, ReadArray(node, type.GenericTypeArguments[0]));
        if (type.IsAssignableTo(typeof(IDictionary))) return ReadDictionary(node.AsMap(), type);

        (node, type) = Narrowed(node, type);
        // An asset written in place has no name of its own, but it goes through the same steps as
        // a named one, OnBuilt included.
        if (type.IsAssignableTo(typeof(Asset))) return ReadAsset(node, type, name: "");
        if (OwnForm(type) is { } ownForm) return ownForm(node, this);

        // Filling what the field already holds keeps the defaults that its initialiser gave it.
        object value = existing?.GetType() == type ? existing : Create(node, type);
        // An existing object is reused only if its type is exactly the one chosen; a "type" that
        // names another class starts from a new object.
        FillItself(value, node);
        return value;
    }

    /// <summary>
    /// An item that fails keeps its slot with the default value, so later items do not shift: [1,
    /// x, 3] read as int gives 1, 0, 3 and one report.
    /// </summary>
    Array ReadArray(ContentNode node, Type itemType)
    {
        IReadOnlyList<ContentNode> items = node.AsList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
            Mistakes.Guard(items[i], () => array.SetValue(Read(items[i], itemType), i));
        return array;
    }

    /// <summary>
    /// A pair is dropped whole if its key or its value fails. Keys that differ as text but read as
    /// equal, such as 1 and 01 for int, leave the later value.
    /// </summary>
    IDictionary ReadDictionary(MapNode map, Type type)
    {
        var dictionary = (IDictionary)TypePlan.Of(type).Create();
        foreach ((ScalarNode key, ContentNode value) in map.Entries)
        {
            Mistakes.Guard(value, () =>
                dictionary[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]));
        }
        return dictionary;
    }

    /// <summary>
    /// Takes the first component that fits, in the object's own order, so an object with two of a
    /// kind always yields the earlier one.
    /// </summary>
    Component FindComponent(ContentNode reference, Type type) =>
        Find(reference).Components.FirstOrDefault(type.IsInstanceOfType)
        ?? throw new ContentException(reference, $"'{reference.AsText()}' ({Find(reference)}) has no {type.Name}");
}
