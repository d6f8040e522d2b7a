namespace ZirkPackage;

/// <summary>Zooms a camera by pinch or wheel, or eases it to a zoom that code asks for.</summary>
public sealed class CamPinchZoom : UpdatableBehaviour
{
    const float Arrived = 0.01f;

    /// <summary>Stops pinching, but not an eased zoom.</summary>
    public static bool isPause;

    static CamPinchZoom() => Statics.OnReset(() => isPause = false);

    public Range fovRange;
    public Range othoSizeRange;
    public float perspectiveZoomSpeed = 0.5f;
    public float orthoZoomSpeed = 0.5f;
    public required Camera cam;
    public float forcedFovSpeed = 1;

    // Zero while no eased zoom runs.
    float forcedTargetFOV;

    ref float Zoom => ref cam.Orthographic ? ref cam.OrthographicSize : ref cam.FieldOfView;

    /// <summary>The field of view, or an orthographic camera's size. The ranges do not apply.</summary>
    public void SetFOV(float fov, bool isAnimated)
    {
        if (isAnimated) forcedTargetFOV = fov;
        else Zoom = fov;
    }

    protected override void DoOnEnable() => forcedTargetFOV = 0;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (forcedTargetFOV != 0)
        {
            Zoom = Maths.Lerp(Zoom, forcedTargetFOV, forcedFovSpeed * smoothDeltaTime);
            if (Math.Abs(Zoom - forcedTargetFOV) < Arrived) forcedTargetFOV = 0;
        }
        else if (!isPause && Pointers.PinchOnScene is not 0 and var pinch)
        {
            var (speed, range) = cam.Orthographic ? (orthoZoomSpeed, othoSizeRange) : (perspectiveZoomSpeed, fovRange);
            Zoom = Maths.Clamp(Zoom + pinch * speed, range.min, range.max);
        }
    }
}
