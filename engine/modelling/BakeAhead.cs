using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Bakes the models under it in the background, for scenery that a scene shows only later.</summary>
public sealed class BakeAhead : Component
{
    protected override void OnStart()
    {
        if (!Viewport.IsShown) return;
        foreach (var view in Owner.GetAllBelow<MeshView>(includeInactive: true))
            (view.Mesh as Model)?.BakeInBackground();
    }
}
