namespace ZirkPackage;

/// <summary>
/// Turns the children of an anchor, by default its own object, to face a camera while staying upright.
/// </summary>
public sealed class FaceToCam : Keeper
{
    public SceneObject? camAnchor, targetAnchor;

    /// <summary>Children further from the camera are left alone; 0 for no limit.</summary>
    public float activeRange;

    static FaceToCam() => Statics.OnReset(() => Instance = null);

    /// <summary>The one created last.</summary>
    public static FaceToCam? Instance { get; private set; }

    IReadOnlyList<SceneObject> Targets => (targetAnchor ?? Owner).Children;

    public void SetCamAnchor(SceneObject cam) => camAnchor = cam;

    /// <summary>Turns them all, however far away or hidden.</summary>
    public void LookAtCam()
    {
        if (camAnchor is null) return;
        foreach (SceneObject target in Targets) Face(target, camAnchor);
    }

    protected override void OnCreate() => Instance = this;

    protected override void Keep()
    {
        if (camAnchor is not { IsActiveInWorld: true }) return;
        for (int i = 0; i < Targets.Count; i++)
        {
            SceneObject target = Targets[i];
            bool isInRange = activeRange <= 0 || Vector3.Distance(target.Position, camAnchor.Position) <= activeRange;
            if (isInRange && target.Get<Drawable>() is not { IsRunning: false }) Face(target, camAnchor);
        }
    }

    static void Face(SceneObject target, SceneObject cam) => target.LookAt(cam.Position with { Y = target.Position.Y });
}
