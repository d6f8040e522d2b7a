using Engine.Physics;
using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>
/// Gives each solid part of the model beside it a box collider, so that what is seen and what blocks agree.
/// </summary>
public sealed class ModelColliders : Component
{
    protected internal override void OnBuilt()
    {
        if (Owner.Require<MeshView>().Mesh is not Model model) return;

        foreach (var (box, pose) in model.SolidParts)
        {
            // A box is its own mirror image, so the axes of its pose are all that matter.
            var (up, forward) =
                (Vector3.TransformNormal(Vector3.UnitY, pose), Vector3.TransformNormal(Vector3.UnitZ, pose));
            var scale =
                new Vector3(Vector3.TransformNormal(Vector3.UnitX, pose).Length(), up.Length(), forward.Length());
            var solid = new SceneObject("solid", Owner)
            {
                Layer = Owner.Layer,
                LocalPosition = Vector3.Transform(box.Centre, pose),
                LocalRotation = Rotations.Look(forward, up),
            };
            solid.Add<BoxCollider>().Size = box.Size * scale;
        }
    }
}
