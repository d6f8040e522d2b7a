/*
 * Draws the gunner in _actorIndex and handles taps on the gun slots and on the purchase button.
 * Its own onChange redraws the whole card, while a change raised by the gun page's rows redraws
 * only the gun slots. A purchase goes through Gunners.OfferBot, which is handed ActionActivate as
 * the step that buys.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A gunner on the card page: portrait, guns and card slots, or the price of a bot not yet bought.</summary>
public sealed class UIInfinityGunnerDetail : GunnerCardPanel
{
    public static ZirkAction onChange;

    public required Image _iActor;
    public required BInfinityGunnerEquipSlot2[] _equippedGun;
    public required Label _tBotActivateCost;

    public override void UpdateUI()
    {
        base.UpdateUI();
        _tName.Text = Lobby.Tuning.GetGunnerName(_actorIndex);
        _iActor.Sprite = Lobby.Tuning.GetGunnerSprite(_actorIndex);
        if (Gunners.IsActive(_actorIndex)) UpdateEquippedGun();
        else _tBotActivateCost.Text = Gunners.BotPrice.ToString(false);
    }

    public void UpdateEquippedGun() => GunnerSlot.ShowAll(_equippedGun, _actorIndex);

    public void OnButtonGunSelect(int index)
    {
        // An index past the last gun gives null, which fails the pattern just as an empty id does;
        // both lead to the gun page.
        if (Gunners.GunsOf(_actorIndex).ElementAtOrDefault(index) is not { Length: > 0 } gunId)
        {
            MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
            return;
        }
        MenuInfinityBottom.selectTab = MenuInfinityBottom.Guns;
        MenuInfinityGunDetail.Show(gunId, MenuInfinityGunDetail.FromCards);
    }

    public void OnButtonActivate() => Gunners.OfferBot(ActionActivate);

    public void ActionActivate()
    {
        // Redraws only when the purchase went through, so that the card turns from price to guns.
        if (Gunners.BuyBot(_actorIndex)) UpdateUI();
    }

    protected override void OnEnable()
    {
        onChange.Listener += UpdateUI;
        UIInfinityGunnerEquip.onChange.Listener += UpdateEquippedGun;
    }

    protected override void OnDisable()
    {
        onChange.Listener -= UpdateUI;
        UIInfinityGunnerEquip.onChange.Listener -= UpdateEquippedGun;
    }
}
