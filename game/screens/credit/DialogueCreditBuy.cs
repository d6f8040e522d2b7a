namespace ZirkPackage.Brasswick;

/// <summary>Says which currency has run short, and offers the way to the credit shop.</summary>
public sealed class DialogueCreditBuy : MenuCreditBuyModal, IMenuManagerEventHandler
{
    const int MedalLook = 0, MoneyLook = 2;

    public required TabSelectValue _stateTab;

    public override void Init(CostType costType)
    {
        base.Init(costType);
        _stateTab.Select(costType == CostType.CashPoint ? MedalLook : MoneyLook);
    }

    public override void MoveToCashPointShop() => MenuCredit.Request(MenuCredit.MedalTab);

    public override void MoveToPointShop() => MenuCredit.Request(MenuCredit.ExchangeTab);

    public void OnBackEvent() => OnButtonCancel();
}
