/*
 * Sorts the gun ids once on creation and refills the cards from them at each enabling, so a gun
 * bought meanwhile turns to owned without changing its place.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The medal shop's list: every gun but the starting one, cheapest first.</summary>
public sealed class UIMedalGunList : Component
{
    public required UIElementList _list;
    public required BMedalGun _prefab;

    string[] _gList = [];

    public void UpdateUI() => _list.UpdateList(_prefab, _gList.Length, (i, card) => card.Init(_gList[i]));

    public void ScrollUpdate() => _list.HideOffScreenUI();

    protected override void OnCreate() => _gList =
        [.. Gun.list.Where(gun => gun.id != Gun.StarterId).OrderBy(gun => gun._buyCost._cost).Select(gun => gun.id)];

    protected override void OnEnable() => UpdateUI();
}
