namespace ZirkPackage;

/// <summary>Lets tutorial steps reach this element by name.</summary>
public sealed class NamedUI : Component
{
    public required string uiName;

    /// <summary>Stays registered while disabled.</summary>
    public bool persistObj;

    /// <summary>Leaves an element that already has the name in place.</summary>
    public bool onlyOne;

    protected override void OnEnable()
    {
        if (MenuManager.Instance.IfAlive() is { } manager && !(onlyOne && manager.HasNamedUI(uiName)))
            manager.RegisterNamedUI(uiName, Owner.Parent, Owner);
    }

    protected override void OnDisable()
    {
        if (!persistObj) MenuManager.Instance.IfAlive()?.DeregisterNamedUI(uiName);
    }
}

/// <summary>Lets tutorial steps click this button by name, and announces its clicks.</summary>
public sealed class NamedButton : OnButtonAction
{
    public required string buttonName;

    /// <summary>Stays registered while disabled.</summary>
    public bool persist;

    public override void ButtonAct() => MenuManager.OnNamedButtonClick.Raise(buttonName);

    protected override void OnEnable() =>
        MenuManager.Instance.IfAlive()?.RegisterNamedButton(buttonName, Owner.Require<Button>());

    protected override void OnDisable()
    {
        if (!persist) MenuManager.Instance.IfAlive()?.DeregisterNamedButton(buttonName);
    }
}
