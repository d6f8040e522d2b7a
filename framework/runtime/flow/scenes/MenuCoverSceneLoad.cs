namespace ZirkPackage;

/// <summary>
/// The screen that hides a change of scene. One copy, with a canvas of its own, serves the whole run.
/// </summary>
public sealed class MenuCoverSceneLoad : MenuWithTween<MenuCoverSceneLoad>
{
    public const string Folder = "Cover";

    /// <summary>Of the templates in the folder, the first with the highest is used.</summary>
    public int priority;

    /// <summary>Keeps the pointer from what lies beneath while the cover is up.</summary>
    public Graphic? coverImage;

    Action? _liveCallback;

    static MenuCoverSceneLoad() => Statics.OnReset(() => primeCoverMenu = null);

    public static MenuCoverSceneLoad? primeCoverMenu { get; private set; }

    /// <summary>Calls back when the screen is hidden, or at once if there is nothing to hide it with.</summary>
    public static void OpenCover(Action liveCallback)
    {
        if (!IsReady())
        {
            Log.Error($"The folder '{Folder}' has no cover, so the scene changes in plain view.");
            liveCallback();
            return;
        }
        Instance._liveCallback = liveCallback;
        Instance.coverImage?.TakesTouches = true;
        if (Instance.IsLive) liveCallback();
        else Instance.Open();
    }

    public static void CloseCover()
    {
        if (!Instance.IsAlive()) return;
        Instance.Close();
        Instance.coverImage?.TakesTouches = false;
    }

    public override void Live()
    {
        base.Live();
        _liveCallback?.Invoke();
    }

    /// <summary>
    /// Makes the cover if it has not been made: before content is lent to another thread for a load, which the cover
    /// would wait for.
    /// </summary>
    public static bool IsReady() => Instance.IsAlive() || TryMakeCopy();

    static bool TryMakeCopy()
    {
        primeCoverMenu ??= Library.LoadAll<MenuCoverSceneLoad>(Folder).MaxBy(cover => cover.priority);
        if (primeCoverMenu is null) return false;

        SceneObject copy = primeCoverMenu.Owner.Clone();
        copy.Persist();
        Instance = copy.Require<MenuCoverSceneLoad>();
        return true;
    }
}
