/*
 * Fills its rows with the possessed guns of the chosen class, and is filled anew by Init whenever
 * a tab is pressed.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The permanent guns of one class.</summary>
public sealed class UIEquippableGunList : Component
{
    public GunType _filter = GunType.NoType;
    public required Tab _tab;
    public required AEquippableGun _gunPrefab;
    public required UIElementList _gunList;

    public void Init(GunType type)
    {
        _filter = type;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A filter beyond the last class lands on the tab after the classes, the one that
        // OnButtonTab turns back into NoType.
        _tab.Select(Math.Min((int)_filter, Kinds.Guns.Count));
        List<string> ids = Data.gun.GetPossessedGunList(_filter);
        _gunList.UpdateList(_gunPrefab, ids.Count, (i, row) => row.Init(ids[i]));
    }

    public void OnButtonTab(int num) => Init(num < Kinds.Guns.Count ? (GunType)num : GunType.NoType);

    public void OnScrollUpdate() => _gunList.HideOffScreenUI();
}
