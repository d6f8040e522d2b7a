namespace ZirkPackage.Brasswick;

/// <summary>Sells grenades, each dearer than the last, until the pouch is full.</summary>
public sealed class UIInfinityGrenadeBuy : LobbyWidget
{
    public required UIHoldAnimationConfirm _hBuy;
    /// <summary>0 for sale, 1 sold out.</summary>
    public required TabSelectValue _state;
    public required Label _tGrenadeCount, _tCost;

    public override void UpdateUI()
    {
        var price = Data.infinityAddOn.GetGrenadeCost();
        _hBuy.Enabled = price != Cost.NotAvailable;
        _state.Select(_hBuy.Enabled ? 0 : 1);
        (_tGrenadeCount.Text, _tCost.Text) = ($"{Lobby.Progress._granade.Value}", price.ToString(false));
    }

    public void OnButtonBuy()
    {
        if (!Till.Charge(Data.infinityAddOn.GetGrenadeCost())) return;
        Lobby.Progress._granade.Value++;
        UpdateUI();
    }
}
