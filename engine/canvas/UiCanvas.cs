using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// The root of a tree of UI: 1920 by 1080 units fitted into the window and centred, its rectangle stretched on the
/// longer side out to the window's edges, so that what is anchored to a side holds to that side at any shape.
/// Inside another canvas it is a switch: disabled, it hides its subtree and stops hits there while the objects stay
/// active.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float MetresPerUnit = 0.01f;

    const float ModelDepth = 200;

    public static readonly Vector2 Size = new(1920, 1080);

    static readonly List<UiCanvas> Sorted = [];

    static UiCanvas() => Statics.OnReset(Sorted.Clear);

    /// <summary>
    /// The orthographic camera of a root, which the canvas keeps fitted. A root without one is drawn on top.
    /// </summary>
    public Camera? Camera;

    /// <summary>Higher is drawn later. Above 0 it lifts a nested canvas over its root and out of any clip.</summary>
    public int SortOrder;

    public static float PixelsPerUnit => Math.Max(Math.Min(Viewport.Size.X / Size.X, Viewport.Size.Y / Size.Y), 1e-3f);

    /// <summary>Units by which the window reaches past the canvas, on each side.</summary>
    public static Vector2 Overscan => (Viewport.Size / PixelsPerUnit - Size) / 2;

    /// <summary>The window in units: the size of a root's rectangle.</summary>
    public static Vector2 Extent => Size + 2 * Overscan;

    public UiCanvas Root => Owner.Parent?.GetAbove<UiCanvas>()?.Root ?? this;

    /// <summary>The canvases that are drawn on their own, from back to front.</summary>
    internal static List<UiCanvas> Layers => Sorted;

    internal bool IsLayer => SortOrder > 0 || Root == this;

    internal Matrix4x4 WorldToPixels =>
        Matrix4x4.CreateTranslation(-(Root.Camera?.Owner ?? Root.Owner).Position)
        * Matrix4x4.CreateScale(PixelsPerUnit / MetresPerUnit)
        * Matrix4x4.CreateTranslation(new Vector3(Viewport.Size / 2, 0));

    /// <summary>How the models inside it are seen. It reaches far before and behind, so that none is cut off.</summary>
    internal View View => new((Root.Camera?.Owner ?? Root.Owner).Position, Quaternion.Identity,
        (Size / 2 + Overscan) * MetresPerUnit, orthographic: true, -ModelDepth, ModelDepth);

    (bool OnTop, int Order) Rank => (Root.Camera is null, SortOrder + (Root == this ? 0 : Root.SortOrder));

    /// <summary>A pixel in units from the bottom left of a root's rectangle, which is the window's.</summary>
    public static Vector2 FromScreen(Vector2 pixel) => CanvasFit.Now.FromScreen(pixel);

    /// <summary>A pixel in units from the window's middle, where a root's pivot is at any window shape.</summary>
    public static Vector2 FromCentre(Vector2 pixel) => CanvasFit.Now.FromCentre(pixel);

    public static Vector2 ToScreen(Vector2 point) => CanvasFit.Now.ToScreen(point);

    /// <summary>Maps an object's own coordinates to pixels.</summary>
    public static Matrix3x2 PixelsOf(SceneObject element) =>
        Flatten(element.WorldMatrix * (element.GetAbove<UiCanvas>()?.WorldToPixels ?? Matrix4x4.Identity));

    /// <summary>A pixel in an object's own coordinates; zero for an object scaled to nothing.</summary>
    public static Vector2 ToLocal(SceneObject element, Vector2 pixel) =>
        Matrix3x2.Invert(PixelsOf(element), out var toLocal) ? Vector2.Transform(pixel, toLocal) : Vector2.Zero;

    /// <summary>Puts the pivot of a canvas object on a pixel, wherever its parent lies.</summary>
    public static void PlaceAt(UiRect rect, Vector2 pixel) =>
        rect.AnchoredPosition = rect.AnchoredPositionAt(rect.Owner.Parent is { } parent ? ToLocal(parent, pixel) : pixel);

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static void FitCameras()
    {
        foreach (var canvas in Sorted) canvas.FitCamera();
    }

    protected internal override void OnBuilt()
    {
        if (Camera is not null) BecomeRoot();
    }

    protected override void OnEnable()
    {
        if (Root == this) BecomeRoot();
        Sorted.Insert(Sorted.FindLastIndex(other => other.Rank.CompareTo(Rank) <= 0) + 1, this);
        FitCamera();
    }

    protected override void OnDisable() => Sorted.Remove(this);

    void BecomeRoot()
    {
        Owner.LocalScale = new Vector3(MetresPerUnit);
        Owner.GetOrAdd<UiRect>().Size = Extent;
    }

    void FitCamera()
    {
        if (Camera is not null) Camera.OrthographicSize = Extent.Y / 2 * MetresPerUnit;
        if (Root == this && Owner.Rect is { } rect) rect.Size = Extent;
    }
}

/// <summary>How the canvas sat in the window when taken, to map many points without working it out for each.</summary>
public readonly record struct CanvasFit(float PixelsPerUnit, Vector2 Overscan)
{
    public static CanvasFit Now => new(UiCanvas.PixelsPerUnit, UiCanvas.Overscan);

    /// <inheritdoc cref="UiCanvas.FromScreen"/>
    public Vector2 FromScreen(Vector2 pixel) => pixel / PixelsPerUnit;

    /// <inheritdoc cref="UiCanvas.FromCentre"/>
    public Vector2 FromCentre(Vector2 pixel) => pixel / PixelsPerUnit - UiCanvas.Size / 2 - Overscan;

    public Vector2 ToScreen(Vector2 point) => point * PixelsPerUnit;
}
