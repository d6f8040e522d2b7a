using System.Collections;

namespace Engine;

/// <summary>
/// Copies authored members in depth. References to what is being copied lead to the copies; other objects, assets and
/// <see cref="SharedAttribute">shared</see> values stay the same; run-time state starts afresh.
/// </summary>
public sealed class Cloner
{
    readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> _components = [];

    /// <summary>A copy of an asset, under a marked name, or of a plain authored value.</summary>
    public static T Copy<T>(T source) where T : class
    {
        var copy = (T)new Cloner().CopyMembers(source, TypePlan.Of(source.GetType()).Create());
        if (source is Asset original && copy is Asset asset) asset.Name = original.Name + SceneObject.CloneMark;
        return copy;
    }

    /// <summary>A copy that belongs to no scene yet.</summary>
    internal static SceneObject CopyTree(SceneObject source)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyStructure(source, null);
        foreach ((Component from, Component to) in cloner._components) cloner.CopyMembers(from, to);
        return copy;
    }

    SceneObject CopyStructure(SceneObject source, SceneObject? parent)
    {
        SceneObject copy = SceneObject.Template(source.Name, parent, source.IsActive);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        copy.CopyPose(source);
        _copies[source] = copy;

        foreach (Component component in source.Components)
        {
            Component componentCopy = copy.Add(component.GetType());
            _copies[component] = componentCopy;
            _components.Add((component, componentCopy));
        }
        foreach (SceneObject child in source.Children) CopyStructure(child, copy);
        copy.Templates = source.Templates?.ConvertAll(template => CopyStructure(template, null));
        return copy;
    }

    object CopyMembers(object source, object copy)
    {
        foreach (AuthoredMember member in TypePlan.Of(source.GetType()).Members)
        {
            object? value = member.Get(source);
            member.Set(copy, member.Type.IsPrimitive ? value : CopyValue(value));
        }
        return copy;
    }

    object? CopyValue(object? value)
    {
        if (value is null) return null;
        if (value is SceneObject or Component) return _copies.GetValueOrDefault(value, value);
        if (value is Array array) return CopyItems((Array)array.Clone());

        TypePlan plan = TypePlan.Of(value.GetType());
        if (plan.IsShared) return value;

        // A struct arrives in a box of its own, so it is already a copy.
        if (plan.Type.IsValueType) return CopyMembers(value, value);
        if (value is IList) return CopyItems((IList)Activator.CreateInstance(plan.Type, value)!);
        if (value is IDictionary dictionary) return CopyEntries(dictionary, (IDictionary)plan.Create());
        if (_copies.TryGetValue(value, out object? known)) return known;
        return CopyMembers(value, _copies[value] = plan.Create());
    }

    IList CopyItems(IList items)
    {
        for (int i = 0; i < items.Count; i++) items[i] = CopyValue(items[i]);
        return items;
    }

    IDictionary CopyEntries(IDictionary source, IDictionary copy)
    {
        foreach (DictionaryEntry entry in source) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
