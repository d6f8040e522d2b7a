/*
 * Shows the gun and its price, then turns a paid press into ownership, a place in the current run
 * and a saved game. The opener learns the outcome through the callback given to Init.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Sells a discovered gun for good. Unlike one from the medal shop, it joins the run at once.</summary>
public sealed class ModalGunPersistBuy : AnsweringWindow<ModalGunPersistBuy>
{
    public required UIGunInfo _gunInfo;
    public required Label _tName, _tCost;

    string _gunId = "";

    public void Init(string gunId, Action<bool>? callback)
    {
        (_gunId, _callback) = (gunId, callback);
        UpdateUI();
    }

    public void UpdateUI()
    {
        _gunInfo.Init(_gunId);
        _tName.Text = Data.gun.Name(_gunId);
        _tCost.Text = Till.Tag(Data.gun.BuyCost(_gunId));
    }

    public void OnButtonBuy()
    {
        Gun gun = Data.gun.GetGun(_gunId);
        // A press on a window that is closing must not charge again, so IsOpen is tested before
        // Till.Charge.
        if (!IsOpen || !Till.Charge(gun._buyCost)) return;
        Data.baseProp.SetPropLevel(BasePropType.Gun, Data.baseProp.GetPropLevel(BasePropType.Gun) + 1, _gunId);
        Till.ReceiptFor(gun.Name);
        // A gun already active is left as it is. Any other is registered even when its class is
        // full, but then as inactive.
        if (!Data.gun.IsActiveGun(_gunId, checkStateActive: true))
            Data.gun.RegistGun(_gunId, isEasyProperty: true, stateActive: Data.gun.GetList(gun._type).HasRoom);
        GameCoreState.SaveUserData();
        Till.Ring();
        Answer(true);
    }

    public void OnButtonCancel() => OnBackEvent();
}
