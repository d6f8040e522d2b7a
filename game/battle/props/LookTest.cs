namespace ZirkPackage.Brasswick;

/// <summary>A diagnostic: points a child at a target by pitch and yaw, and logs them.</summary>
public sealed class LookTest : Component
{
    public SceneObject? target;
    public SceneObject? lookRot;

    protected override void OnFrame()
    {
        if (!target.IsAlive() || !lookRot.IsAlive()) return;
        var direction = Owner.DirectionToLocal(target.Position - Owner.Position);
        lookRot.LocalEuler = direction.PitchAndYaw().WithZ();
        Log.Info($"dir {direction} / {lookRot.LocalEuler}");
    }
}
