namespace ZirkPackage;

// The dialogue that tells the player which currency has run short. It opens for nothing but a currency.
public partial class Wallet
{
    public void PopCreditShopModal(params Cost[] cost) => PopCreditShopModal(GetLackCostType(cost));

    public void PopCreditShopModal(CostType costType) => OpenDialogue(costType)?.Init(costType);

    public void PopCreditShopModal(Action? yesCallback, Action? noCallback, params Cost[] cost)
    {
        CostType lacking = GetLackCostType(cost);
        OpenDialogue(lacking)?.Init(yesCallback, noCallback, lacking);
    }

    static MenuCreditBuyModal? OpenDialogue(CostType lacking) =>
        lacking.IsCurrency() && MenuManager.Instance.IsAlive()
        && PrefZirkPackage.Instance?.notEnoughCreditModal is { } template
            ? MenuManager.Instance.OpenMenu<MenuCreditBuyModal>(template.Owner)
            : null;
}
