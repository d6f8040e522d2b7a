/*
 * Serves as one cell of the shop's scroll list, filled by Init with the gun that its row stands
 * for. A tap opens that gun's detail screen, and the drag interface reports its id under the slot
 * name "shop".
 */
namespace ZirkPackage.Brasswick;

/// <summary>A gun that the player lacks, with its catalogue figures.</summary>
public sealed class BInfGunShop : Component, IScrollCell, IDragItemInfo, IReceiveEvent
{
    public required Image _icon;
    public required Label _tName, _tDps, _tCost;
    public required SceneObject _oTitanPierce;

    /// <summary>
    /// Null until the first Init; until then the item id is null and a click only logs.
    /// </summary>
    Gun? _gun;

    public void Init(Gun gun)
    {
        _gun = gun;
        (_icon.Sprite, _tName.Text, _tCost.Text) = (gun.Icon, gun.Name, gun._infinityBuyCost.ToString(false));
        _tDps.Text = $"<color=yellow>dps</color> {gun.GetInfinityDPS():0}";
        _oTitanPierce.SetActive(Data.infinityGun.IsTitanPierce(gun));
    }

    public string? GetItemId() => _gun?.id;

    public string GetSlotId() => "shop";

    public object? GetItemContents() => null;

    public void OnButtonClick()
    {
        Log.Info($"select Gun{_gun?.id}");
        if (_gun is not null) MenuInfinityGunDetail.Show(_gun.id, MenuInfinityGunDetail.FromGuns);
    }
}
