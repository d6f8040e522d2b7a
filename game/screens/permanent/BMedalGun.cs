/*
 * Draws one gun from its id, with its price and whether it is owned, and leads to ModalGunMedalBuy
 * when pressed.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A card of the medal shop.</summary>
public sealed class BMedalGun : Component
{
    /// <summary>0 for sale, 1 owned.</summary>
    public required TabSelectValue _state;

    public required Image _icon;
    public required Label _tName, _tCost;

    string _gunId = "";

    public void Init(string gunId)
    {
        _gunId = gunId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        Gun gun = Data.gun.GetGun(_gunId);
        _icon.Sprite = gun.Icon;
        _tName.Text = gun.Name;
        _tCost.Text = gun._buyCost.ToString(isFormatted: false);
        _state.Select(Data.gun.IsPersistPossessed(_gunId) ? 1 : 0);
    }

    public void OnButtonSelect()
    {
        Log.Info("detail");
        // That window reads its gun from static fields when it is enabled, so they are filled
        // before the event goes out.
        ModalGunMedalBuy.Init(_gunId);
        FsmEntity.Send("DETAIL");
    }
}
