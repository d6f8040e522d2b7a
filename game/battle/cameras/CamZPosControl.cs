namespace ZirkPackage.Brasswick;

/// <summary>Stands a camera back until a screen of a reference size fits the window's shape.</summary>
public sealed class CamZPosControl : Component
{
    /// <summary>The window's size is not trusted in the frame of enabling.</summary>
    const int PlacingFrame = 2;

    public Camera? cam;
    public float _distMultiply = 1;
    public Vector2 defaultScreenSize = new(768, 1360);
    public bool everyFrame;

    int tryCount;

    public void UpdateCam()
    {
        cam ??= Owner.Require<Camera>();
        float height = Math.Max(defaultScreenSize.Y, defaultScreenSize.X / Viewport.Aspect);
        Owner.LocalPosition = new(0, 0, -height / 2 * MathF.Tan(cam.FieldOfView * Maths.ToRadians) * _distMultiply);
    }

    protected override void OnEnable() => tryCount = 0;

    protected override void OnFrame()
    {
        if (tryCount < PlacingFrame ? ++tryCount == PlacingFrame : everyFrame) UpdateCam();
    }
}
