/*
 * Answers what a gun costs and how strong it is, and changes what the player holds. The gun table
 * supplies fixed data, GameData keeps one GunList per gun type with the run's guns and their
 * upgrade levels, and UserData keeps the permanent ids. A stat flows from the table's base value,
 * through the upgrade value for the saved level, to GetFinalValue and on to the description
 * methods. Setting a level or asking for a sell price requires a gun that the run holds; reading a
 * level does not.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Guns in the campaign: prices, what the run holds, upgrades, and the stats that result.</summary>
public sealed class RefGun : RefGunArt
{
    internal const float SellShare = 0.5f;
    /// <summary>Of a gun that cost no coins: one from a video, or a permanent one.</summary>
    internal const float EasySellShare = 0.01f;

    public Gun GetGun(string id) => Gun.dict[id];

    public Cost BuyCost(string id) => GetGun(id)._buyCost;

    public Cost InstantBuyCost(string id) => GetGun(id)._instantBuyCost;

    /// <summary>
    /// The share depends on how the run came by the gun, so this throws through Held when the run
    /// does not have it.
    /// </summary>
    public Cost InstantSellPrice(string id) =>
        InstantBuyCost(id) * (Held(id)._isEasyProperty ? EasySellShare : SellShare);

    public PrefGunProp? GetProp(string id, GunPropType type) => GetGun(id).GetGunProp(type, GameMode.Roguelike);

    public int GetPropIndex(string id, GunPropType type) => GetGun(id)._stat.IndexOfProp(type);

    public bool HasGunProp(string id, GunPropType type) => GetGun(id).HasGunProp(type, GameMode.Roguelike);

    /// <summary>The run's record of the gun, built or not.</summary>
    public GunData? GetData(string id)
    {
        foreach (var list in GameData.Instance._gun)
        {
            if (list.Find(id) is { } gun) return gun;
        }
        return null;
    }

    /// <summary>
    /// A gun that is not held, or has no such upgrade, gives the default entry, whose level is 0.
    /// </summary>
    public GunUpgrade GetUpgrade(string id, GunPropType type) =>
        GetData(id)?._upgrade.Find(upgrade => upgrade._type == type) ?? default;

    public int GetPropLevel(string id, GunPropType type) => GetUpgrade(id, type)._level;

    public void SetPropLevel(string id, GunPropType type, int level)
    {
        var upgrades = Held(id)._upgrade;
        int index = upgrades.FindIndex(upgrade => upgrade._type == type);
        // The first purchase of an upgrade adds an entry and later ones replace it, so each type
        // keeps a single entry. The with expression makes a copy, which has to be stored back in
        // the list.
        if (index < 0) upgrades.Add(new GunUpgrade(id, type, level));
        else upgrades[index] = upgrades[index] with { _level = level };
        GameData.Instance._onGunDataChange.Raise(id);
    }

    /// <summary>
    /// A gun without this property gives 0, because ValueAt turns a missing list into the default.
    /// </summary>
    public float GetPropValue(string id, GunPropType type) =>
        Levels.ValueAt(GetProp(id, type)?._value, GetPropLevel(id, type));

    /// <summary>The stat that a battle uses. A magazine upgrade adds rounds; every other is a fraction.</summary>
    public float GetFinalValue(string id, GunPropType type)
    {
        if (!IsCampaignStat(type)) return 0;
        // With a base of 30, a magazine upgrade of 10 gives 40. With a base damage of 100, an
        // upgrade of 0.2, a base-upgrade value of 0.1 and a permanent-gun bonus of 1.5, the result
        // is 100 * 1.2 * 1.1 * 1.5 = 198.
        float plain = GetGun(id).GetBaseValue(type, GameMode.Roguelike);
        float upgrade = GetPropValue(id, type);
        return type switch
        {
            GunPropType.Magazine => plain + upgrade,
            GunPropType.Damage =>
                PersistBonus(id) * (plain * (1 + upgrade) * Data.baseProp.Factor(BasePropType.Damage)),
            _ => plain * (1 + upgrade),
        };
    }

    /// <summary>
    /// Shows the table's value without upgrades or the permanent-gun bonus; the caller's multiplier
    /// touches damage only.
    /// </summary>
    public string GetOriginalDesc(string id, GunPropType type, float dmgMultiplier)
    {
        float value = GetGun(id).GetBaseValue(type, GameMode.Roguelike);
        return Line(GetGun(id), type, type == GunPropType.Damage ? value * dmgMultiplier : value);
    }

    public string GetFinalDesc(string id, GunPropType type, bool onlyValue) =>
        onlyValue ? GetFinalOnlyValueDesc(id, type) : Line(GetGun(id), type, GetFinalValue(id, type));

    public string GetFinalOnlyValueDesc(string id, GunPropType type)
    {
        if (!IsCampaignStat(type)) return "";
        var gun = GetGun(id);
        // ShownShare affects the text alone; GetFinalValue stays as the battle uses it.
        return StatText.Short(type, GetFinalValue(id, type) * gun.ShownShare(type), gun._stat) ?? "";
    }

    /// <summary>
    /// The lists are indexed by the enum's number, so the order of GunType must match that of the
    /// saved lists.
    /// </summary>
    public GunList GetList(GunType type) => GameData.Instance._gun[(int)type];

    public int ActiveGunNum(GunType type) => GetList(type).ActiveCount();

    public int DeactiveGunNum(GunType type) => GetList(type).DeactiveCount();

    public GunData? GetActiveGunData(GunType type, int index) => GetList(type).GetActiveGunData(index);

    public GunData? GetDectiveGunData(GunType type, int index) => GetList(type).GetDeactiveGunData(index);

    public void RegistGun(string id, bool isEasyProperty, bool stateActive) =>
        GetList(GetGun(id)._type).RegistGun(id, isEasyProperty, stateActive);

    public void DeregisterGun(string id, bool onlyZeroState) =>
        GetList(GetGun(id)._type).DeregistGun(id, onlyZeroState);

    /// <summary>
    /// Without the check, holding the gun is enough; with it, the gun must also be built.
    /// </summary>
    public bool IsActiveGun(string id, bool checkStateActive) =>
        GetData(id) is { } gun && (!checkStateActive || gun.IsBuilt);

    public int Number(BulletType type) => Gun.list.Count(gun => gun._bulletType == type);

    /// <summary>
    /// Counts guns in the run whether they are built or not.
    /// </summary>
    public int NumberOfMine(BulletType type) =>
        Gun.list.Count(gun => gun._bulletType == type && GetData(gun.id) is not null);

    /// <summary>
    /// Holding 2 of 8 gives 0.25; the cast keeps the division from being a whole-number one. A
    /// bullet type that no gun uses counts as complete, which also avoids dividing by zero.
    /// </summary>
    public float GunHaveRatio(BulletType type) => Number(type) is > 0 and var all ? (float)NumberOfMine(type) / all : 1;

    public bool IsPersistPossessed(string gunId) => UserData.Instance._persistGun.Contains(gunId);

    public void PersistBuy(string gunId)
    {
        // The check keeps an id from being listed twice when it is bought again.
        if (!IsPersistPossessed(gunId)) UserData.Instance._persistGun.Add(gunId);
    }

    /// <summary>
    /// Ids that this build's table lacks stay in the saved list but are left out here, before
    /// GetGun would look them up.
    /// </summary>
    public List<string> GetPossessedGunList(GunType type) =>
        UserData.Instance._persistGun.FindAll(id => Gun.Exists(id) && GetGun(id)._type == type);

    /// <summary>The guns bought on the base-upgrade board.</summary>
    public List<string> GetPossessedGunList() =>
        [.. Data.baseProp.GetPropStringArg(BasePropType.Gun)?.Where(id => id.Length > 0) ?? []];

    /// <summary>
    /// This is a range over the enum's numbers, so a member inserted between Damage and RecoilSize
    /// becomes a campaign stat.
    /// </summary>
    static bool IsCampaignStat(GunPropType type) => type is >= GunPropType.Damage and <= GunPropType.RecoilSize;

    static string Line(Gun gun, GunPropType type, float value) =>
        IsCampaignStat(type) ? StatText.Line(type, StatText.Large(type, value * gun.ShownShare(type), gun._stat)) : "";

    GunData Held(string id) => GetData(id) ?? throw new ArgumentException($"The run does not hold '{id}'.", nameof(id));

    /// <summary>
    /// The bonus is a whole factor, not a fraction to add, so 1 leaves other guns unchanged.
    /// </summary>
    float PersistBonus(string id) => IsPersistPossessed(id) ? PrefBrasswick.Instance._persistGunDamageBonus : 1;
}
