/*
 * Shows one gun with its price or as owned, and opens the purchase window while it is still for
 * sale. Init sets the gun and draws it without effects; the window answers through
 * OnDialogueClosed, where a purchase redraws the card with them.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A card of the armoury.</summary>
public sealed class BGunPersistBuy : GunCard
{
    /// <summary>Both are for sale at 0 and owned at 1.</summary>
    public required TabSelectValue _stateTab;

    public required Sprite[] _sprState;
    public required Image _iBg;
    public required Label _tCost;
    public required SceneObject _oFx, _aRect;

    string? _gunId;

    public bool _isPossession { get; private set; }

    public void Init(string gunId)
    {
        _gunId = gunId;
        UpdateUI(useFx: false);
    }

    public void UpdateUI(bool useFx)
    {
        // A card can be enabled before Init has given it a gun, and then there is nothing to draw.
        if (_gunId is null) return;
        Gun gun = Data.gun.GetGun(_gunId);
        // Either kind of purchase counts as owned: the permanent one, or the Gun base property
        // that ModalGunPersistBuy sets with this id.
        _isPossession = Data.gun.IsPersistPossessed(_gunId) || Data.baseProp.HasPropStringArg(BasePropType.Gun, _gunId);
        int look = _isPossession ? 1 : 0;
        _stateTab.Select(look);
        _iBg.Sprite = _sprState[look];
        _tCost.Text = Till.Tag(gun._buyCost);
        Show(gun, gun.Icon);
        if (!_isPossession || !useFx) return;
        Fanfare.Restart(_oFx);
        Fanfare.Shake(_aRect);
    }

    public void OnButtonSelect()
    {
        if (_isPossession || _gunId is null) return;
        MenuManager.Instance.OpenMenu<ModalGunPersistBuy>("dlgGunPersistBuy")?.Init(_gunId, OnDialogueClosed);
    }

    public void OnDialogueClosed(bool isPurchased)
    {
        if (isPurchased) UpdateUI(useFx: true);
    }

    // The medal shop may have sold the gun since the list was made.
    protected override void OnEnable() => UpdateUI(useFx: false);

    protected override void OnDisable() => _oFx.SetActive(false);
}
