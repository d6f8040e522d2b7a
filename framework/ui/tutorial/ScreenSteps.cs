namespace ZirkPackage;

// Tutorial steps that act on what is on screen.

/// <summary>Lifts a named element above the tutorial's shade until the sequence ends.</summary>
public sealed class TuaAttachTransform : TutorialAction
{
    public required string uiName;
    public required SceneObject newParent;
    public bool beforeRefreshParent;

    bool _isMoved;

    public override void Close()
    {
        if (_isMoved) MenuManager.Instance.ReparentToOrigin(uiName);
    }

    protected override void Perform()
    {
        _isMoved = true;
        MenuManager.Instance.ReparentTo(uiName, newParent, beforeRefreshParent);
    }
}

public sealed class TuaReturnTransform : TutorialAction
{
    public required string uiName;

    protected override void Perform() => MenuManager.Instance.ReparentToOrigin(uiName);
}

public sealed class TuaClickNamedBtn : TutorialAction
{
    public required string btnName;

    protected override void Perform() => MenuManager.Instance.ClickNamedButton(btnName);
}

public sealed class TuaDestroyUI : TutorialAction
{
    public required string uiName;

    protected override void Perform() => MenuManager.Instance.FindNamedUI(uiName)?.Destroy();
}

public sealed class TuaObjectActive : TutorialAction
{
    public required SceneObject target;
    public bool enableTarget = true;

    protected override void Perform() => target.SetActive(enableTarget);
}

public sealed class TuaTabSelect : TutorialAction
{
    public required TabSelect tab;
    public int index;

    protected override void Perform() => tab.Select(index);
}

public sealed class TuaRichTextMessage : TutorialAction
{
    public required Label text;
    [Names(NameKind.Text)] public required string textCode;

    /// <summary>For the author only.</summary>
    public string note = "";

    protected override void Perform() => text.Text = Localization.Get(textCode);
}

/// <summary>Shows a marker, anchored at the middle of the canvas, and keeps it over a named element.</summary>
public sealed class TuaUIFollow : TutorialAction
{
    public required string followUIName;
    public required UiRect moveTarget;

    /// <summary>In world units.</summary>
    public Vector3 offset;

    SceneObject? _source;

    public override void Close() => moveTarget.Owner.SetActive(false);

    protected override void Perform() => moveTarget.Owner.SetActive(FindSource() is not null);

    protected override void OnEnable()
    {
        if (_source.IsAlive()) return;
        Close();
        FindSource();
    }

    protected override void OnLateFrame()
    {
        if (!_source.IsAlive()) return;
        // Through pixels, since a window of another shape than the canvas shows more than the canvas.
        Vector2 pixel = MarkerUICamera.cam.WorldToScreen(_source.Position + offset).XY();
        moveTarget.AnchoredPosition = UiCanvas.FromCentre(pixel);
    }

    SceneObject? FindSource() => _source = _source.IfAlive() ?? MenuManager.Instance.FindNamedUI(followUIName);
}
