namespace ZirkPackage;

static class BackKey
{
    public static InputAction? In(InputActions? actions) => actions?.FindAction("UI", "Cancel");
}

/// <summary>Derive from it to take the back key before the manager's default menu does.</summary>
public class BackProcHandler : Component
{
    /// <summary>True when the key was taken.</summary>
    public virtual bool Handler() => false;
}

/// <summary>Takes the back key for its menu and does nothing, so that the key reaches no menu below.</summary>
public sealed class MenuOptIgnoreBack : Component, IMenuManagerEventHandler
{
    public void OnBackEvent() { }
}

/// <summary>Quits on the back key. For scenes without a menu manager: both would answer the same press.</summary>
public sealed class BackToQuitGame : Component
{
    public InputActions? _inputAsset;

    protected override void OnEnable() => BackKey.In(_inputAsset)?.Performed += Quit;

    protected override void OnDisable() => BackKey.In(_inputAsset)?.Performed -= Quit;

    void Quit(InputAction action) => AppQuit.Quit();
}
