namespace ZirkPackage;

/// <summary>What the game's menu panels and the tutorials' have in common.</summary>
public abstract class MenuHolder : Component
{
    /// <summary>The canvas that gives the reference size; the nearest one above the panel when left out.</summary>
    public UiCanvas? usedCanvas;

    public UiRect? _Rect => Owner.Rect;

    public UiRect? _UsedCanvasRect => (usedCanvas ??= Owner.GetAbove<UiCanvas>())?.Owner.Rect;

    /// <summary>In canvas units.</summary>
    public Vector2 _CanvasSize => _UsedCanvasRect?.Size ?? Vector2.Zero;

    /// <summary>In world units.</summary>
    public Vector2 _ScreenSize => _CanvasSize * (usedCanvas?.Owner.LocalScale.XY() ?? Vector2.One);

    public IEnumerable<Menu> Menus => Owner.Children.Select(child => child.Get<Menu>()).OfType<Menu>();

    public SceneObject AttachPrefab(SceneObject template) => template.Clone(Owner);

    public T? AttachPrefabAndGet<T>(SceneObject template) where T : class => AttachPrefab(template).Get<T>();
}
