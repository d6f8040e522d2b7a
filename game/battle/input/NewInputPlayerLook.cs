namespace ZirkPackage.Brasswick;

/// <summary>A diagnostic: logs and shows the value of the action "Touch", where the asset has one.</summary>
public sealed class NewInputPlayerLook : Component
{
    public required Label _tMsg;
    public required InputActions _inputAsset;

    InputAction? _touch;

    public void OnTouch(InputAction context) => Log.Info($"pos {context.Value}");

    protected override void OnCreate() => _touch = _inputAsset.FindAction(DesktopControls.MapName, "Touch");

    protected override void OnEnable() => _touch?.Enable();

    protected override void OnDisable() => _touch?.Disable();

    protected override void OnFrame()
    {
        if (_touch is null) return;
        OnTouch(_touch);
        _tMsg.Text = _touch.Value.ToString();
    }
}
