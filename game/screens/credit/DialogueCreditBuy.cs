namespace ZirkPackage.Brasswick;

/// <summary>Says which currency has run short, and offers the way to the credit shop.</summary>
public sealed class DialogueCreditBuy : MenuCreditBuyModal, IMenuManagerEventHandler
{
    const int MedalLook = 0, MoneyLook = 2;
    const int CoinArt = 0, GoldArt = 1;

    public required TabSelectValue _stateTab;
    /// <summary>The pile beside the money look: the campaign's coins, or the endless mode's gold.</summary>
    public required TabSelectValue _moneyArt;

    public override void Init(CostType costType)
    {
        base.Init(costType);
        _stateTab.Select(costType == CostType.CashPoint ? MedalLook : MoneyLook);
        _moneyArt.Select(costType == CostType.Point2 ? GoldArt : CoinArt);
    }

    public override void MoveToCashPointShop() => MenuCredit.Request(MenuCredit.MedalTab);

    public override void MoveToPointShop() => MenuCredit.Request(MenuCredit.ExchangeTab);

    public void OnBackEvent() => OnButtonCancel();
}
