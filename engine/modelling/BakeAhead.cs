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
    public static void Below(SceneObject root, bool includeInactive = false)
    {
        if (!Viewport.IsShown) return;
        foreach (var view in root.GetAllBelow<MeshView>(includeInactive))
        {
            (view.Mesh as Model)?.BakeInBackground();
            if (view is SkinnedMeshView { Limbs: { } skin })
            {
                foreach (var limb in skin.Limbs) (limb as Model)?.BakeInBackground();
            }
        }
    }

    protected override void OnStart() => Below(Owner, includeInactive: true);
}
