namespace ZirkPackage.Brasswick;

/// <summary>An offer of the credit shop: so much of a currency for so many medals.</summary>
public abstract class CreditExchange(CostType currency, string nameKey) : Component
{
    public required int _goods;

    /// <summary>In medals. Only the whole ones are charged.</summary>
    public required float _cost;

    public required Label _tGoods, _tCost;

    public CostType Currency => currency;

    public void OnButtonBuy()
    {
        if (!Till.Charge(new Cost(CostType.CashPoint, (long)_cost))) return;
        Wallet.Instance.AddCredit(currency, _goods);
        ToasterMessage.Instance.PopMessage($"{Localization.Get(nameKey)}+{_goods:N0}");
        Till.Ring();
    }

    protected override void OnEnable()
    {
        _tGoods.Text = $"{_goods:n0}<size=75%> {Localization.Get(nameKey)}</size>";
        _tCost.Text = $"<sprite name=pM> {_cost}";
    }
}

public sealed class BCreditCoin() : CreditExchange(CostType.Point, "costPoint");

public sealed class BCreditGold() : CreditExchange(CostType.Point2, "costPoint2");
