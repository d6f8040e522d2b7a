using System.Collections;
using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>
/// Bakes the models under it in the background, for scenery that a scene shows only later. <see cref="Below"/> does the
/// same for any tree: a scene that is read, or a template that a stage is about to spawn.
/// </summary>
public sealed class BakeAhead : Component
{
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
        from component in root.GetAllBelow<Component>(includeInactive)
        from member in TypePlan.Of(component.GetType()).Members
        where member.Type.IsClass && member.Type != typeof(string)
        from value in Flatten(member.Get(component))
        select value;

    static IEnumerable<object> Flatten(object? value) => value switch
    {
        SceneObject or Component or Mesh or Skin => [value],
        IEnumerable many => many.OfType<object>().Where(each => each is SceneObject or Component or Mesh or Skin),
        _ => [],
    };
}
