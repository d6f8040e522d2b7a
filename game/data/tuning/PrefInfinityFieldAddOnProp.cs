namespace ZirkPackage.Brasswick;

/// <summary>One kind of field add-on. Each price curve ends where its count or level does.</summary>
public sealed class PrefInfinityFieldAddOnProp
{
    public InfinityFieldAddOnType _type;
    public Colour _color;
    [Names(NameKind.Sprite)] public required string _bgName;
    /// <summary>From this many owned, the next costs medals and not gold.</summary>
    public int _costToCash;
    /// <summary>By the number owned.</summary>
    public required Curve _buyCostCurve;
    public required Curve _valueCurve;
    /// <summary>By the level held.</summary>
    public required Curve _costCurve;
    public required string _valueFormat;
    public required Curve _subValueCurve;
    public required Curve _subCostCurve;
    public required string _subValueFormat;

    /// <summary>The most one may own and still buy another.</summary>
    public int MaxCount => Maths.Round(_buyCostCurve.EndTime);

    public int MaxLevel => Maths.Round(_costCurve.EndTime);

    public int MaxSubLevel => Maths.Round(_subCostCurve.EndTime);

    public Cost GetBuyCost(int count) => count > MaxCount
        ? Cost.NotAvailable
        : new(count < _costToCash ? CostType.Point2 : CostType.CashPoint, Maths.Round(_buyCostCurve.Evaluate(count)));

    public Cost GetUpgradeCost(int level) => LevelCost(_costCurve, level);

    public Cost GetSubUpgradeCost(int subLevel) => LevelCost(_subCostCurve, subLevel);

    public float GetValue(int level) => _valueCurve.Evaluate(level);

    public float GetSubValue(int subLevel) => _subValueCurve.Evaluate(subLevel);

    static Cost LevelCost(Curve prices, int level) => level < Maths.Round(prices.EndTime)
        ? new(CostType.Point2, Maths.Round(prices.Evaluate(level)))
        : Cost.NotAvailable;
}
