using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something that can be bought before a stage.</summary>
abstract record Purchase(Cost Price)
{
    /// <summary>A new gun must be this much better, against some armour, than the best that the run has.</summary>
    const float WorthBuilding = 1.15f;
    /// <summary>A gun that is at most this many coins out of reach is saved for.</summary>
    const int WorthSavingFor = 450;
    const float UsualDistance = 20;
    /// <summary>How many more shots a stage is guessed to take than the last one, as the stages grow harder.</summary>
    const float StageGrowth = 1.2f;
    /// <summary>The share of a stage that the supply should last for; drops and other guns do the rest.</summary>
    const float SuppliedShare = 0.8f;
    /// <summary>A level of damage is worth about this many of another upgrade.</summary>
    const int DamagePreference = 3;

    static GameData Run => GameData.Instance;

    bool IsAffordable => Wallet.Instance.IsExistCredit(Price);

    /// <summary>
    /// What a sensible player buys next: a better gun, then rounds for it, then upgrades. Null for nothing.
    /// </summary>
    public static Purchase? Next(StageNotes notes)
    {
        EnemyType[] armours = [.. notes.Armours];
        GunState[] built = [.. Run.AllGuns.Where(gun => gun.IsBuilt).Select(gun => new GunState(gun._id))];
        GunState[] favourites = Best(built, armours, Power);
        // Once the guns that it fights with have every upgrade, coins would lie idle: a blueprint is then weighed by
        // what it can become, and the gun that has the most to become is upgraded.
        bool isTopped = !Upgrades(favourites).Any();
        Func<GunState, EnemyType, float> promise = isTopped ? PlainPower : Power;
        GunState[] growing = isTopped ? Best(built, armours, PlainPower) : favourites;
        var gun = BetterGuns(built, armours, promise)
            .FirstOrDefault(each => each.Price._cost <= Run._coin.Value + WorthSavingFor);
        GunState[] supplied = [.. favourites.Union(growing)];
        IEnumerable<Purchase> wishes = gun is not null
            ? [gun, .. Supplies(supplied, notes)]
            : [.. Supplies(supplied, notes), .. Upgrades(growing).Take(1)];
        return wishes.FirstOrDefault(wish => wish.IsAffordable);
    }

    /// <summary>Of each kind of armour, the gun that does the most against it by some measure.</summary>
    static GunState[] Best(GunState[] guns, EnemyType[] armours, Func<GunState, EnemyType, float> power) =>
        [.. armours.Select(armour => guns.MaxBy(gun => power(gun, armour))!).Distinct()];

    /// <summary>Against some armour, with the run's upgrades, as the gun's panel shows its stats.</summary>
    static float Power(GunState gun, EnemyType armour) =>
        Power(gun, gun.GetDps(), gun._effectRange, gun._effectEndRange, armour);

    /// <summary>
    /// Against some armour, as the plain bars of the gun's panel show it: before any upgrade of the run, which a
    /// blueprint gets too once it is built.
    /// </summary>
    static float PlainPower(GunState gun, EnemyType armour)
    {
        var plain = Gun.dict[gun._id];
        float Stat(GunPropType type) => plain.GetBaseValue(type, GameMode.Roguelike);
        float magazine = Stat(GunPropType.Magazine), range = Stat(GunPropType.Range);
        float dps = Stat(GunPropType.Damage) * magazine
            / (Stat(GunPropType.FireInterval) * magazine + Stat(GunPropType.ReloadInterval));
        return Power(gun, dps, range, range * plain._stat._deactiveRange, armour);
    }

    static float Power(GunState gun, float dps, float range, float endOfRange, EnemyType armour) =>
        dps * Arsenal.PelletShare(gun) * Maths.InverseLerp(endOfRange, range, UsualDistance)
        * Arsenal.ArmourShare(gun._bulletType, armour);

    /// <summary>Blueprints that would do more than the guns built, by some measure, best first.</summary>
    static IEnumerable<NewGun> BetterGuns(
        GunState[] built, EnemyType[] armours, Func<GunState, EnemyType, float> power) =>
        from blueprint in Run.AllGuns.Where(gun => !gun.IsBuilt).Select(gun => new GunState(gun._id))
        let gain = armours.Max(armour => power(blueprint, armour) / built.Max(gun => power(gun, armour)))
        where gain >= WorthBuilding && Data.gun.GetList(blueprint._type).HasRoom
        orderby gain descending
        select new NewGun(blueprint._id, blueprint._type);

    static IEnumerable<Purchase> Supplies(GunState[] guns, StageNotes notes)
    {
        float neededRounds = SuppliedShare * StageGrowth * notes.LastShots;
        foreach (var gun in guns.Where(gun => !gun._hasInfinityBullet))
        {
            var box = PrefBrasswick.Instance.GetPrefAmmoBox(gun._bulletType);
            int level = Run._ammoSupplyLevel.GetValue(gun._bulletType);
            bool runsShort = box.RoundsAt(level) < neededRounds;
            if (runsShort && level < box._maxLevel) yield return new Rounds(gun._bulletType, box._upgradeCost[level]);
        }
        if (Run._granade.Value == 0) yield return new Grenade();
        bool isBoosted = UserData.Instance._boost.Any(boost => boost.RemainBoost > 0);
        if (Data.area.GetTargetPoint().IsBoss && !isBoosted) yield return new Boost(BoostType.Damage);
    }

    static IEnumerable<Upgrade> Upgrades(GunState[] guns) =>
        from prop in guns.SelectMany(gun => Data.gun.GetGun(gun._id)._stat._upgradeProp)
        let level = Data.gun.GetPropLevel(prop._gunId, prop._type)
        where level < prop._maxLevel
        orderby prop.UpgradeCost(level)._cost * (prop._type == GunPropType.Damage ? 1 : DamagePreference)
        select new Upgrade(prop, prop.UpgradeCost(level));

    public sealed record NewGun(string Id, GunType Class) : Purchase(Data.gun.InstantBuyCost(Id));

    public sealed record Upgrade(PrefGunProp Prop, Cost Price) : Purchase(Price);

    public sealed record Rounds(BulletType Kind, Cost Price) : Purchase(Price);

    public sealed record Boost(BoostType Kind) : Purchase(PrefBrasswick.Instance._boostCost[0]);

    public sealed record Grenade() : Purchase(PrefBrasswick.Instance._costGranade[0]);
}

/// <summary>
/// What the screens have shown of the coming stage: the hit points and the armour of each kind, by its name, from its
/// report, and the shots that the results of the last stage won counted.
/// </summary>
sealed record StageNotes(IDictionary<string, float> Hp, IReadOnlyDictionary<string, EnemyType> Armour, int LastShots)
{
    /// <summary>The kinds of armour to be met; light armour, which every gun pierces, where the report named none.</summary>
    public IEnumerable<EnemyType> Armours => Armour.Values.Append(EnemyType.LightArmor).Distinct();
}
