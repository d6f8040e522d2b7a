/*
 * Lets static callers show or hide the cover through a shared Instance, set in OnCreate and
 * cleared by OnDisable or a statics reset.
 */
namespace ZirkPackage;

/// <summary>Marks an object that covers the screen, for machines to show and hide.</summary>
public sealed class MarkerStartScreenCover : Component
{
    public required SceneObject anchor;

    static MarkerStartScreenCover() => Statics.OnReset(() => Instance = null);

    public static MarkerStartScreenCover? Instance { get; private set; }

    public static void EnableCover() => Cover(true);

    public static void DisableCover() => Cover(false);

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => Instance = null;

    static void Cover(bool covered)
    {
        // Searches the scenes when no live instance is held, such as after OnDisable; if none is
        // found, the call does nothing.
        Instance = Instance.IfAlive() ?? Scenes.Find<MarkerStartScreenCover>();
        Instance?.anchor.SetActive(covered);
    }
}
