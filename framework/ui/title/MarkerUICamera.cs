namespace ZirkPackage;

/// <summary>Marks the camera that draws the canvas, and lets machines switch its projection and layers.</summary>
public sealed class MarkerUICamera : Component
{
    public const int OrthographicMode = 0, PerspectiveMode = 1;

    public static ZirkAction<int> OnUICamModeChange;

    /// <summary>The field of view of the perspective mode, in degrees.</summary>
    public float persSize = 71.5f;

    public bool startWithOthoMode;

    static MarkerUICamera() => Statics.OnReset(() => (Instance, cam, OnUICamModeChange) = (null!, null!, default));

    public static MarkerUICamera Instance { get; private set; } = null!;

    /// <summary>Goes with its scene: code that can run without one tests it with <c>IsAlive()</c>.</summary>
    public static Camera cam { get; private set; } = null!;

    // A shift counts modulo 32.
    public static void ActiveLayerMask(int index) => cam.Layers = new LayerMask(cam.Layers.Bits | 1u << index);

    public static void DeactiveLayerMask(int index) => cam.Layers = new LayerMask(cam.Layers.Bits & ~(1u << index));

    public static void ChangeMode(int mode)
    {
        if (cam.IsAlive())
        {
            cam.Orthographic = mode == OrthographicMode;
            cam.FieldOfView = FittedToCanvas(Instance.persSize);
        }
        OnUICamModeChange.Raise(mode);
    }

    protected override void OnCreate()
    {
        (Instance, cam) = (this, Owner.Require<Camera>());
        if (startWithOthoMode) cam.Orthographic = true;
    }

    /// <summary>A canvas narrower than the reference is taller, and needs a wider angle.</summary>
    static float FittedToCanvas(float fieldOfView)
    {
        Vector2 canvas = MenuManager.Instance.mainMenuPanel._CanvasSize;
        Vector2 reference = PrefZirkPackage.Instance.screenSize;
        if (canvas.X / canvas.Y >= reference.X / reference.Y) return fieldOfView;

        float distance = reference.Y / MathF.Tan(fieldOfView / 2 * Maths.ToRadians);
        return fieldOfView * MathF.Atan(canvas.Y / distance) / MathF.Atan(reference.Y / distance);
    }
}
