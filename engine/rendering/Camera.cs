namespace Engine.Rendering;

/// <summary>What a camera draws over: the sky, a plain colour, or the picture of the cameras before it.</summary>
public enum CameraClear { Sky, Colour, Depth }

/// <summary>
/// Looks along its object's forward. Screen points are pixels and viewport points run from 0 to 1, both from the
/// bottom left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Running = [];

    public bool Orthographic;

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize = 5;
    public float Near = 0.1f;
    public float Far = 600;

    /// <summary>Higher draws later.</summary>
    public int Order;
    public LayerMask Layers = LayerMask.All;
    public CameraClear Clear;
    public Colour Background = Colour.Black;

    /// <summary>
    /// By layer number, how far away things are still drawn; 0 or no entry means as far as the camera sees.
    /// </summary>
    public float[] CullDistances = [];

    /// <summary>Measures those distances from the eye and not along the view, so turning hides nothing.</summary>
    public bool CullsSpherically;

    int _askedInFrame = -1;

    static Camera() => Statics.OnReset(Running.Clear);

    /// <summary>Those that draw this frame.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            Running.RemoveAll(static camera => !camera.IsRunning && camera._askedInFrame != Clock.Frame);
            return Running;
        }
    }

    public static Camera? Main => Running.Find(camera => camera.Owner.Tag == MainTag);

    public View View => new(Owner.Position, Owner.Rotation, HalfExtent, Orthographic, Near, Far);

    /// <summary>Half the width and height seen; in perspective, at a distance of one metre.</summary>
    Vector2 HalfExtent => new Vector2(Viewport.Aspect, 1)
        * (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>
    /// How the camera sees from where it is now. It maps any number of points as the camera would, without asking the
    /// camera's tree or the window again, and does not follow the camera after.
    /// </summary>
    public Projection Projection =>
        new(Owner.Position, Owner.Rotation, HalfExtent, Orthographic, Near, Viewport.Size);

    /// <inheritdoc cref="Projection.WorldToViewport"/>
    public Vector3 WorldToViewport(Vector3 point) => Projection.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => Projection.ViewportToWorld(point);

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(Viewport.Size, 1);

    public Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(Viewport.Size, 1);

    public Vector3 WorldToScreen(Vector3 point) => Projection.WorldToScreen(point);

    public Vector3 ScreenToWorld(Vector3 point) => Projection.ScreenToWorld(point);

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var start = ViewportToWorld(new Vector3(point, Near));
        return new Ray(start, Vector3.Normalize(ViewportToWorld(new Vector3(point, Far)) - start));
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / Viewport.Size);

    /// <summary>Those of equal order stay as they were enabled.</summary>
    internal static List<Camera> InOrder()
    {
        for (int sorted = 1; sorted < Running.Count; sorted++)
        {
            for (int i = sorted; i > 0 && Running[i - 1].Order > Running[i].Order; i--) Running.Reverse(i - 1, 2);
        }
        return Running;
    }

    internal float CullDistance(Layer layer) => layer.Index < CullDistances.Length ? CullDistances[layer.Index] : 0;

    /// <summary>Draws this frame even if it is switched off.</summary>
    public void DrawOnce()
    {
        _askedInFrame = Clock.Frame;
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (!Running.Contains(this)) Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>A camera's eye and lens, and the window's size, as they were when taken.</summary>
public readonly struct Projection
{
    readonly Vector3 _eye;
    readonly Quaternion _rotation;
    readonly Vector2 _halfExtent;
    readonly bool _isOrthographic;
    readonly float _near;
    readonly Vector3 _screen;

    internal Projection(
        Vector3 eye, Quaternion rotation, Vector2 halfExtent, bool orthographic, float near, Vector2 screen) =>
        (_eye, _rotation, _halfExtent, _isOrthographic, _near, _screen) =
            (eye, rotation, halfExtent, orthographic, near, new Vector3(screen, 1));

    /// <summary>A point behind a perspective camera comes out mirrored, with a negative z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = _rotation.Inverse().Turn(point - _eye);
        var extent = ExtentAt(local.Z == 0 ? _near : local.Z);
        return new Vector3(local.AsVector2() / extent + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = new Vector3((point.AsVector2() - new Vector2(0.5f)) * ExtentAt(point.Z), point.Z);
        return _eye + _rotation.Turn(local);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * _screen;

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / _screen);

    Vector2 ExtentAt(float distance) => _halfExtent * (_isOrthographic ? 2 : 2 * distance);
}
