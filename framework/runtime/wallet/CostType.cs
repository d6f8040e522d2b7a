namespace ZirkPackage;

/// <summary>What a price is paid in. Only the three points are balances of the wallet.</summary>
public enum CostType
{
    Free = 0,
    NotAvailable = 1,
    /// <summary>Coin, of the campaign run.</summary>
    Point = 10,
    /// <summary>Gold, of the endless mode.</summary>
    Point2 = 11,
    /// <summary>Medals.</summary>
    CashPoint = 20,
    Package = 50,
    RealCash = 100,
    RewardAd = 200,
    None = 1000,
}

public static class CostTypes
{
    public static bool IsCurrency(this CostType type) =>
        type is CostType.Point or CostType.Point2 or CostType.CashPoint;
}
