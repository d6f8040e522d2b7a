namespace ZirkPackage;

// A cost as the player reads it, and as content writes it.
public partial struct Cost : IReadable<Cost>
{
    static readonly Dictionary<string, CostType> Nicknames = new()
    {
        ["coin"] = CostType.Point,
        ["gold"] = CostType.Point2,
        ["medal"] = CostType.CashPoint,
    };

    static PrefZirkPackage Names => PrefZirkPackage.Instance;

    /// <summary>The localised word that stands in place of an amount; null for the kinds that have none.</summary>
    internal readonly string? Word => _type switch
    {
        CostType.Free => Localization.Get(Names.freeName),
        CostType.NotAvailable => Localization.Get(Names.notAvailableName),
        CostType.RewardAd => Localization.Get(Names.rewardAdName),
        _ => null,
    };

    /// <summary>
    /// "120 coin", "5 gold", "3 medal", or a kind alone, such as "Free". Fields and lists work as usual.
    /// </summary>
    public static Cost Read(ContentNode node, ContentReader reader)
    {
        if (node is not ScalarNode) return reader.ReadFields<Cost>(node);
        return node.AsText().Split(' ') switch
        {
            [var kind] => new Cost(Kind(kind), 0),
            [var number, var kind] => new Cost(Kind(kind), reader.Read<long>(new ScalarNode(node.Source, number))),
            _ => throw new ContentException(node, "expected a cost such as '120 coin'"),
        };

        CostType Kind(string name) => Nicknames.TryGetValue(name, out CostType known)
            ? known
            : reader.Read<CostType>(new ScalarNode(node.Source, name));
    }

    public static string ToStringList(
        string splitString, bool isFormatted = false, bool isTextMesh = true, params Cost[] costs) =>
        string.Join(splitString, costs.Select(cost => cost.ToString(isFormatted, isTextMesh)));

    /// <summary>The kind's sprite within rich text; empty if it has none.</summary>
    public static string GetSpriteCode(CostType type) => type switch
    {
        CostType.Point => Names.pointTextMeshName,
        CostType.Point2 => Names.point2TextMeshName,
        CostType.CashPoint => Names.pointCashTextMeshName,
        CostType.RewardAd => Names.rewardAdTextMeshName,
        _ => "",
    };

    /// <param name="isFormatted">The short form of the amount, such as 1.2K.</param>
    /// <param name="isTextMesh">Rich text, with a sprite in place of the currency's name.</param>
    public readonly string ToString(bool isFormatted, bool isTextMesh = true) => _type switch
    {
        CostType.RewardAd when isTextMesh => SpriteTag() + Word,
        _ when !_type.IsCurrency() => Word ?? "",
        _ when isTextMesh => SpriteTag() + Amount(isFormatted),
        CostType.Point => $"{Localization.Get("costPoint")} {Amount(isFormatted)}",
        CostType.Point2 => $"{Localization.Get("costPoint2")} {Amount(isFormatted)}",
        _ => $"{Localization.Get("costCashPoint")} {Amount(isFormatted)}",
    };

    internal readonly string Amount(bool isFormatted) => isFormatted ? _cost.ToFormatted() : _cost.ToString("N0");

    internal readonly string LongSpriteTag() => $"<sprite=\"{Names.textMeshSpriteName}\" name={GetSpriteCode(_type)}>";

    readonly string SpriteTag() =>
        Names.textMeshSpriteName.Length == 0 ? $"<sprite name={GetSpriteCode(_type)}>" : LongSpriteTag();
}
