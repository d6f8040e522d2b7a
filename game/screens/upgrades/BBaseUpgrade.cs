namespace ZirkPackage.Brasswick;

/// <summary>The board's button for one upgrade, with its level as a badge.</summary>
public sealed class BBaseUpgrade : BaseUpgradeWatcher
{
    /// <summary>Left out, both are found by their usual names.</summary>
    public SceneObject? _oLevel;

    public Label? _tLevel;

    public void GrabProp()
    {
        _oLevel = Owner.Child("iBtn/iBadge");
        _tLevel = Owner.Child("iBtn/iBadge/tValue")?.Get<Label>();
    }

    public override void UpdateUI()
    {
        _oLevel?.SetActive(Level > 0);
        _tLevel?.Text = $"{Level}";
    }

    public void OnButtonSelect() => MenuBaseUpgrade.Instance.SelectUpgrade(this);

    protected override void OnBuilt()
    {
        if (_oLevel is null) GrabProp();
    }
}
