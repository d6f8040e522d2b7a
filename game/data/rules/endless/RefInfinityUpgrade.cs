namespace ZirkPackage.Brasswick;

/// <summary>Upgrade cards. Nothing here charges, pays or marks the save: the screens do.</summary>
public sealed partial class RefInfinityUpgrade
{
    /// <summary>The kinds that <see cref="GetRandomUpgradeOfType"/> draws from.</summary>
    public const int AnyKind = 0, NormalKind = 1, EliteKind = 2, AutoAimKind = 3;

    const float LowestLevelWeight = 1_000_000;

    static PrefInfinity Tuning => PrefInfinity.Instance;

    static InfinityGameData Progress => InfinityGameData.Instance;

    /// <summary>The card's row of the catalogue; an empty row when it has none.</summary>
    public PrefInfinityUpgradeProp GetProp(InfinityUpgrade up) => Array.Find(Tuning._upgrade, row => row == up);

    public PrefInfinityUpgradeProp GetUpgradeProp(InfinityUpgrade upgrade) => GetProp(upgrade);

    public float GetValue(InfinityUpgrade up) => GetProp(up).GetValue(up._level);

    public bool IsMaxLevel(InfinityUpgrade upgrade) => upgrade._level >= GetProp(upgrade)._maxLevel;

    public InfinityUpgPlayerSlotType GetUpgPlayerSlotType(InfinityUpgrade upgrade) => upgrade._propType.CardTier();

    public string TypeName(InfinityUpgrade upgrade) => Localization.Get(upgrade._propType.CardTier() switch
    {
        _ when upgrade._slotType == InfinityUpgradeSlotType.GunUpgrade => "upgradeGun",
        InfinityUpgPlayerSlotType.AutoAim => "upgradeAutoAim",
        InfinityUpgPlayerSlotType.Elite => "upgradeElite",
        _ => "upgradeGunner",
    });

    public Sprite? GetICon(InfinityUpgrade upgrade) => Art.Shared(
        upgrade is { _propType: GunPropType.Damage, _bonusType: UpgradeType.Number }
            ? "uc-Damage+"
            : $"uc-{upgrade._propType}");

    /// <summary>The card's effect. It always reads as a gain, also when it shortens an interval.</summary>
    public string GetValueString(InfinityUpgrade up, string splitString, string posfix)
    {
        float size = Math.Abs(GetValue(up));
        string amount = up._bonusType == UpgradeType.Percent ? $"{size * 100:0.#}%" : $"{size:0.#}";
        string name = Data.gunProp.NameUpgrade(up._propType);
        return $"<size=80%>{name}</size>{splitString}+{amount}{GetProp(up)._unitString}{posfix}";
    }

    public bool HasAutoAimSlot() => Progress._botStats.Exists(bot => bot._autoAimUpgrade.Count > 0);

    public bool HasEliteSlot() =>
        Progress._playerStats._eliteUpgrade.Count > 0 || Progress._botStats.Exists(bot => bot._eliteUpgrade.Count > 0);

    /// <summary>How many levels a card found at the frontier can have.</summary>
    public int GetMaxLevelOfUpgradeCard() =>
        Maths.Round(Tuning._stageToUpgradeRandomLevelRange.Evaluate(Progress._newChallangeStageNum.Value)) + 1;

    public PrefInfinityUpgradeProp GetRandomUpgrade() => GetRandomUpgradeOfType(AnyKind);

    public PrefInfinityUpgradeProp GetRandomUpgradeOfType(int type)
    {
        var rows = Tuning._upgrade;
        var weights = Tuning._upgradeWeightTable = [.. rows.Select(row => IsOfKind(row) ? row._weight : 0)];
        return rows[Utility.GetRandSelect(weights)];

        bool IsOfKind(PrefInfinityUpgradeProp row) =>
            type == AnyKind || type == NormalKind + (int)row._propType.CardTier();
    }

    /// <summary>The card found in a stage. Its level follows the frontier, not the stage played.</summary>
    public InfinityUpgrade MakeRandomUpgrade(int stageNum, int levelOffset) =>
        Draw(levelOffset, LevelWeights(GetMaxLevelOfUpgradeCard()));

    /// <summary>The cards of a pack. None has <paramref name="maxLevel"/> itself, unless that is the lowest.</summary>
    public List<InfinityUpgrade> MakeRandomUpgradeSet(int minLevel, int maxLevel, int num)
    {
        var weights = LevelWeights(maxLevel - minLevel);
        return [.. Enumerable.Range(0, num).Select(_ => Draw(minLevel, weights))];
    }

    /// <summary>Each level is half as likely as the one below.</summary>
    internal static List<float> LevelWeights(int levels) =>
        [.. Enumerable.Range(0, Math.Max(0, levels)).Select(level => MathF.ScaleB(LowestLevelWeight, -level))];

    InfinityUpgrade Draw(int lowestLevel, List<float> levelWeights)
    {
        int level = lowestLevel + Utility.GetRandSelect(levelWeights);
        var row = GetRandomUpgrade();
        return new InfinityUpgrade(row, Math.Min(row._maxLevel, level));
    }
}
