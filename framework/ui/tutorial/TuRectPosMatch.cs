namespace ZirkPackage;

/// <summary>Keeps a guide on a named element or, failing that, a named button. It waits for them to appear.</summary>
public sealed class TuRectPosMatch : Component
{
    public string buttonName = "", uiName = "";
    public required SceneObject target;

    SceneObject? _source;

    public void AttachSource()
    {
        if (MenuManager.Instance.IfAlive() is { } manager)
            _source = manager.FindNamedUI(uiName) ?? manager.GetNamedButton(buttonName)?.Owner;
    }

    protected override void OnEnable() => AttachSource();

    protected override void OnLateFrame()
    {
        if (!_source.IsAlive()) AttachSource();
        if (_source.IsAlive()) target.Position = _source.Position;
    }
}
