namespace ZirkPackage.Brasswick;

/// <summary>The add-ons on the grid before the barrier, and the price of grenades.</summary>
public sealed class RefInfinityAddOn
{
    public const int Columns = 3;
    public const int Rows = 6;

    /// <summary>What <see cref="GetEmptyPos"/> gives when every cell is taken.</summary>
    public static readonly ZirkVector2Int NoRoom = new(-100, -100);

    const int GrenadePriceStep = 100;

    static InfinityGameData Progress => InfinityGameData.Instance;

    public PrefInfinityFieldAddOnProp? GetProp(InfinityFieldAddOnType type) =>
        PrefInfinity.Instance.GetFieldAddOnProp(type);

    public Sprite? Icon(InfinityFieldAddOnType type) => Art.Shared($"uf-{type}");

    public Colour IconColor(InfinityFieldAddOnType type) => Row(type)._color;

    public Sprite? BGSprite(InfinityFieldAddOnType type) => Art.Shared(Row(type)._bgName);

    public string Name(InfinityFieldAddOnType type) => Localization.Get($"aon-{type}");

    public string Desc(InfinityFieldAddOnType type) => Localization.Get($"aod-{type}");

    public string ValueName(InfinityFieldAddOnType type, int index) => Localization.Get($"aon{index}-{type}");

    public string ValueDesc(InfinityFieldAddOnType type, int index) => Localization.Get($"aod{index}-{type}");

    public int MaxLevel(InfinityFieldAddOnType type, int index) =>
        index == 0 ? Row(type).MaxLevel : Row(type).MaxSubLevel;

    public int CountAddOn(InfinityFieldAddOnType type, bool includeInventory) =>
        Progress._fieldAddon.Concat(includeInventory ? Progress._fieldAddonInventory : [])
            .Count(addOn => addOn._type == type);

    public Cost BuyCost(InfinityFieldAddOnType type) => Row(type).GetBuyCost(CountAddOn(type, includeInventory: true));

    /// <summary>Of the add-on on that cell, among the placed ones; -1 for a free cell.</summary>
    public int IndexOf(ZirkVector2Int pos) => Progress._fieldAddon.FindIndex(addOn => addOn._pos == pos);

    /// <summary>Exchanges what is on two cells, either of which may be free.</summary>
    public void SwapAddOn(ZirkVector2Int aPos, ZirkVector2Int bPos)
    {
        var placed = Progress._fieldAddon;
        var (a, b) = (IndexOf(aPos), IndexOf(bPos));
        if (a == b) return;
        if (a >= 0 && b >= 0)
        {
            (placed[a], placed[b]) = (placed[b] with { _pos = aPos }, placed[a] with { _pos = bPos });
            return;
        }
        var (moved, target) = a >= 0 ? (a, bPos) : (b, aPos);
        placed.Add(placed[moved] with { _pos = target });
        placed.RemoveAt(moved);
    }

    /// <summary>That cell if it is free, else the nearest free one, leftmost first.</summary>
    public ZirkVector2Int GetEmptyPos(ZirkVector2Int recommendPos)
    {
        if (IndexOf(recommendPos) < 0) return recommendPos;
        return Enumerable.Range(0, Columns * Rows)
            .Select(cell => new ZirkVector2Int(cell / Rows, cell % Rows))
            .Where(cell => IndexOf(cell) < 0)
            .OrderBy(cell => Math.Abs(recommendPos.x - cell.x) + Math.Abs(recommendPos.y - cell.y))
            .FirstOrDefault(NoRoom);
    }

    /// <summary>Rises with the frontier and with each grenade held.</summary>
    public Cost GetGrenadeCost()
    {
        var tuning = PrefInfinity.Instance;
        int held = Progress._granade.Value;
        if (held >= tuning._grenadeCostMulti.Length) return Cost.NotAvailable;
        float price =
            tuning._grenadeCost.Evaluate(Progress._newChallangeStageNum.Value) * tuning._grenadeCostMulti[held];
        return new Cost(CostType.Point2, GrenadePriceStep * Maths.Round(price / GrenadePriceStep));
    }

    internal PrefInfinityFieldAddOnProp Row(InfinityFieldAddOnType type) =>
        GetProp(type) ?? throw new ArgumentException($"There is no add-on '{type}'.", nameof(type));
}
