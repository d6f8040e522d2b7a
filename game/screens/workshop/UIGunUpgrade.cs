namespace ZirkPackage.Brasswick;

/// <summary>A small display of the level of one of a gun's upgrades.</summary>
public sealed class UIGunUpgrade
{
    public required SceneObject _anchor;
    public required Image _icon;
    public Image? _iUpgrade;
    public Label? _tUpgrade;

    /// <summary>Gives each of the gun's upgrades a row, in order, and hides the rest.</summary>
    public static void ShowAll(UIGunUpgrade[] rows, Gun gun)
    {
        foreach (var (i, row) in rows.Index()) row.Show(gun._stat._upgradeProp.ElementAtOrDefault(i));
    }

    void Show(PrefGunProp? prop)
    {
        _anchor.SetActive(prop is not null);
        if (prop is null) return;
        int level = Data.gun.GetPropLevel(prop._gunId, prop._type);
        _icon.Sprite = prop.Icon;
        _tUpgrade?.Text = $"{level}";
        _iUpgrade?.FillAmount = (float)level / prop._maxLevel;
    }
}
