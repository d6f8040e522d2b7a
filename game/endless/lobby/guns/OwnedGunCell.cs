namespace ZirkPackage.Brasswick;

/// <summary>An owned gun, or an empty place for one, that can be tapped and dragged.</summary>
public abstract class OwnedGunCell : Component, IDragItemInfo, IReceiveEvent
{
    public required Image _icon;
    public required Label _tDps;
    public required SceneObject _oTitan;
    /// <summary>The marks of a gun from the calendar and of one from a package.</summary>
    public SceneObject? _oRewardWeapons, _oPackageWeapon;
    /// <summary>The background for a gun; the plain one below it shows an empty place.</summary>
    public SceneObject? _oFilled;

    public string? _gunId { get; private set; }

    protected virtual bool CountsPackageBonus => true;

    public void Init(string? gunId)
    {
        _gunId = gunId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var gun = Data.infinityGun.GetGun(_gunId);
        int origin = Data.infinityGun.GetData(_gunId)._buyType;
        _oFilled?.SetActive(gun is not null);
        _icon.Owner.SetActive(gun is not null);
        _icon.Sprite = gun?.IconSimple;
        _tDps.Text = gun is null ? "" : Armoury.DpsText(gun.id, CountsPackageBonus ? Armoury.PackageBonus(gun.id) : 1);
        _oTitan.SetActive(gun is not null && Data.infinityGun.IsTitanPierce(gun));
        _oRewardWeapons?.SetActive(origin == InfinityGunData.FromCalendar);
        _oPackageWeapon?.SetActive(origin == InfinityGunData.FromPackage);
    }

    public string? GetItemId() => _gunId;

    public object? GetItemContents() => null;

    public abstract string GetSlotId();

    public abstract void OnButtonClick();
}

/// <summary>A gun that nobody carries.</summary>
public sealed class BInfGunInventory : OwnedGunCell, IScrollCell
{
    public override string GetSlotId() => SlotIds.Inventory;

    public override void OnButtonClick()
    {
        Log.Info($"select Gun{_gunId}");
        if (_gunId is not null) MenuInfinityGunDetail.Show(_gunId, MenuInfinityGunDetail.FromGuns);
    }
}
