using System.Collections;
using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>
/// Bakes the models under it in the background, for scenery that a scene shows only later. <see cref="Below"/> does the
/// same for any tree: a scene that is read, or a template that a stage is about to spawn.
/// </summary>
public sealed class BakeAhead : Component
{
    // Read and written by one walk at a time: a stage's templates are walked on the thread that reads them.
    static readonly Dictionary<Type, bool> Naming = [];
    static readonly Lock Walking = new();

    /// <summary>
    /// Starts baking, on other threads, the models under the object that have not been baked: whoever draws one first
    /// waits only for the rest of its work. A run without a window never draws, and so never bakes.
    /// </summary>
    /// <param name="spawns">
    /// How many steps to follow into the templates that its components name, such as the wreck that an enemy leaves
    /// and the spark that its shot makes.
    /// </param>
    public static void Below(SceneObject root, bool includeInactive = false, int spawns = 0)
    {
        if (!Viewport.IsShown) return;
        lock (Walking) Walk(root, includeInactive, spawns);
    }

    static void Walk(SceneObject root, bool includeInactive, int spawns)
    {
        HashSet<SceneObject> seen = [root];
        List<SceneObject> trees = [root];
        for (int step = 0; step <= spawns && trees.Count > 0; step++)
        {
            List<SceneObject> named = [];
            foreach (var tree in trees)
            {
                Bake(tree, includeInactive || step > 0);
                if (step < spawns) named.AddRange(TemplatesNamedBelow(tree).Where(seen.Add));
            }
            trees = named;
        }
    }

    protected override void OnStart() => Below(Owner, includeInactive: true);

    /// <summary>Every model that a component names: those that it shows, and those that it swaps in.</summary>
    static void Bake(SceneObject root, bool includeInactive)
    {
        foreach (var value in NamedBelow(root, includeInactive))
        {
            if (value is Model model) model.BakeInBackground();
            else if (value is Skin skin) skin.BakeInBackground();
        }
    }

    /// <summary>Templates are in no scene; what is in one is a part of some tree, and is baked with it.</summary>
    static IEnumerable<SceneObject> TemplatesNamedBelow(SceneObject root) =>
        from value in NamedBelow(root, includeInactive: true)
        let named = value switch { SceneObject template => template, Component part => part.Owner, _ => null }
        where named is { Scene: null }
        select named.Root;

    static IEnumerable<object> NamedBelow(SceneObject root, bool includeInactive) =>
        root.GetAllBelow<Component>(includeInactive).SelectMany(NamedIn);

    /// <summary>What the members name, also within plain records, such as a body part's meshes for each bot.</summary>
    static IEnumerable<object> NamedIn(object holder) =>
        from member in TypePlan.Of(holder.GetType()).Members
        where member.Type.IsClass ? member.Type != typeof(string) : MayName(member.Type)
        from value in Flatten(member.Get(holder))
        select value;

    static IEnumerable<object> Flatten(object? value) => value switch
    {
        SceneObject or Component or Mesh or Skin => [value],
        ValueType record => MayName(record.GetType()) ? NamedIn(record) : [],
        // Long lists of numbers, vectors and keys are not walked.
        Array array when array.GetType().GetElementType() is { IsValueType: true } item && !MayName(item) => [],
        string => [],
        IEnumerable many => many.OfType<object>().SelectMany(Flatten),
        _ => [],
    };

    /// <summary>Whether a value of the type can be or hold what is baked, as a record or list of meshes can.</summary>
    static bool MayName(Type type)
    {
        if (Naming.TryGetValue(type, out bool mayName)) return mayName;
        // A record that holds a list of its own kind is not looked into again while it is being looked into.
        Naming[type] = false;
        return Naming[type] = type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Component))
            || type.IsAssignableTo(typeof(Mesh)) || type.IsAssignableTo(typeof(Skin))
            || (type.IsArray && MayName(type.GetElementType()!))
            || (type.IsValueType && !type.IsPrimitive && !type.IsEnum
                && TypePlan.Of(type).Members.Any(member => MayName(member.Type)));
    }
}
