/*
 * Runs a gun's base value through the active cards of gunner and gun, then hands the result to
 * StatText for display. GetFinalValue does the card arithmetic, and FinalStat builds on it by
 * adding level attack, shown share and elite factor to damage. Stat bars, stat texts and DPS all
 * start from FinalStat, so a change there reaches each of them. With actor -1 only the gun's own
 * cards count.
 */
namespace ZirkPackage.Brasswick;

// How cards and the player's level turn a gun's endless stats into final ones, and how those are written.
public sealed partial class RefInfinityGun
{
    const float NoticeableChange = 0.001f;
    const float NoticeableDps = 0.01f;

    public InfinityUpgrade GetGunProp(string? id, GunPropType type, UpgradeType? bonusType = null) =>
        FirstCard(GunSlots(id), type, bonusType);

    public InfinityUpgrade GetActorProp(int actorIndex, GunPropType type, UpgradeType? bonusType = null) =>
        FirstCard(ActorSlots(actorIndex, InfinityUpgPlayerSlotType.GunManagemenst), type, bonusType);

    public InfinityUpgrade GetActorEliteProp(int actorIndex, GunPropType type) =>
        FirstCard(ActorSlots(actorIndex, InfinityUpgPlayerSlotType.Elite), type, null);

    public InfinityUpgrade GetActorAutoAimProp(int actorIndex, GunPropType type) =>
        FirstCard(ActorSlots(actorIndex, InfinityUpgPlayerSlotType.AutoAim), type, null);

    /// <summary>The gun's stat after its own cards and the gunner's. Auto-aim needs no gun.</summary>
    public float GetFinalValue(string? id, int actorIndex, GunPropType type, out bool isUpg)
    {
        isUpg = false;
        // Elite properties are factors and start from 1, so a 0.2 percentage card gives 1.2;
        // auto-aim starts from 0. A stat without a gun id also starts from 0, and any other
        // property skips the cards and returns 0.
        float? plain = type switch
        {
            >= GunPropType.ElitePistol and <= GunPropType.EliteRPG => 1,
            GunPropType.AutoAim => 0,
            _ when StatText.IsStat(type) => GetGun(id)?.GetBaseValue(type, GameMode.Infinity) ?? 0,
            _ => null,
        };
        return plain is { } value ? GetFinalValue(value, id, actorIndex, type, out isUpg) : 0;
    }

    /// <summary>Applies the cards one after another, so a percentage also scales what was added before it.</summary>
    public float GetFinalValue(float originalValue, string? id, int actorIndex, GunPropType type, out bool isUpg)
    {
        float value = originalValue;
        foreach (var card in CardsFor(id, actorIndex, type).Where(card => card.isActived))
        {
            float bonus = Data.infinityUpgrade.GetValue(card);
            // The order set by CardsFor decides the result: damage 10 with gunner cards +5 and
            // 0.2, then gun cards +2 and 0.1, goes 15, 18, 20, 22.
            value += card._bonusType == UpgradeType.Number ? bonus : value * bonus;
        }
        // The difference is absolute, so a lowered value, such as a shorter reload, counts as
        // upgraded too.
        isUpg = Math.Abs(value - originalValue) > NoticeableChange;
        return value;
    }

    /// <summary>The damage factor from the gunner's elite card for this gun's class.</summary>
    public float GetEliteDmgBonus(string id, int actorIndex)
    {
        if (actorIndex < 0) return 1;
        var type = Gun.dict[id]._type;
        // The gun class is used as an offset from ElitePistol, so the elite properties must keep
        // the same order as GunType.
        return type == GunType.NoType ? 1 : GetFinalValue(id, actorIndex, GunPropType.ElitePistol + (int)type, out _);
    }

    /// <summary>The number for a stat bar. Without <paramref name="realValue"/>, shotgun damage is as shown.</summary>
    public float GetFinalGunStatOnlyValue(string id, int actorIndex, GunPropType type, bool realValue)
    {
        if (!StatText.IsStat(type)) return 0;
        float value = FinalStat(id, actorIndex, type, realValue, out _);
        // Range is given as the far distance, the value times _deactiveRange, not as the value
        // itself.
        return type == GunPropType.Range
            ? value * Gun.dict[id]._infinityStat._deactiveRange
            : StatText.Shown(type, value);
    }

    public string? GetFinalGunStatOnlyValueDesc(string id, int actorIndex, GunPropType type)
    {
        float value = FinalStat(id, actorIndex, type, realValue: false, out bool isUpg);
        string? text = StatText.Short(type, value, Gun.dict[id]._infinityStat);
        return isUpg && text is not null ? StatText.Improved(text) : text;
    }

    public string? GetFinalGunStatDesc(string id, int actorIndex, GunPropType type, bool onlyValue, float atkBonus)
    {
        if (onlyValue) return GetFinalGunStatOnlyValueDesc(id, actorIndex, type);
        // The attack bonus scales damage only, level attack included, and is not applied when
        // onlyValue returned above. A factor over 1 marks the number as improved even without
        // cards.
        float factor = type == GunPropType.Damage ? atkBonus : 1;
        float value = FinalStat(id, actorIndex, type, realValue: false, out bool isUpg) * factor;
        string number = StatText.Large(type, value, Gun.dict[id]._infinityStat);
        return StatText.Line(type, isUpg || factor > 1 ? StatText.Improved(number) : number);
    }

    /// <summary>The stat line without cards or level.</summary>
    public string GetOriginalDesc(string id, GunPropType type, float dmgMultiplier)
    {
        var gun = Gun.dict[id];
        float value = gun.GetBaseValue(type, GameMode.Infinity) * gun.ShownShare(type);
        if (type == GunPropType.Damage) value *= dmgMultiplier;
        return StatText.Line(type, StatText.Large(type, value, gun._infinityStat));
    }

    /// <summary>In the hands of whoever uses the gun now.</summary>
    public float GetDps(string gunId, out bool usedGunUpgradeCard)
    {
        var gun = Gun.dict[gunId];
        // IsUsed gives 0 for a gun in nobody's hands, which becomes actor -1: no gunner cards, no
        // level attack and an elite factor of 1.
        int actor = IsUsed(gunId) - 1;
        float dps = gun.ShownDps(
            Stat(GunPropType.Damage),
            (int)Stat(GunPropType.Magazine),
            Stat(GunPropType.FireInterval),
            Stat(GunPropType.ReloadInterval));
        // Compares the whole DPS, so level attack and the elite factor can set this as well as
        // cards do.
        usedGunUpgradeCard = dps > gun.GetInfinityDPS() + NoticeableDps;
        return dps;

        float Stat(GunPropType type) => FinalStat(gunId, actor, type, realValue: true, out _);
    }

    /// <summary>
    /// Without a bonusType each card is compared with its own, so either kind matches. Null slots
    /// or no match give a default card, which is why GetFinalValue tests isActived again.
    /// </summary>
    static InfinityUpgrade FirstCard(List<InfinityUpgrade>? slots, GunPropType type, UpgradeType? bonusType) =>
        slots?.Find(card =>
            card.isActived && card._propType == type && card._bonusType == (bonusType ?? card._bonusType))
        ?? default;

    /// <summary>
    /// Damage looks up number and percentage cards separately, up to four in all. Other stats take
    /// the first active match from the gunner and from the gun, so a second matching card in the
    /// same slots has no effect.
    /// </summary>
    InfinityUpgrade[] CardsFor(string? id, int actor, GunPropType type) => type.CardTier() switch
    {
        InfinityUpgPlayerSlotType.Elite => [GetActorEliteProp(actor, type)],
        InfinityUpgPlayerSlotType.AutoAim => [GetActorAutoAimProp(actor, type)],
        _ when type != GunPropType.Damage => [GetActorProp(actor, type), GetGunProp(id, type)],
        _ =>
        [
            GetActorProp(actor, type, UpgradeType.Number), GetActorProp(actor, type, UpgradeType.Percent),
            GetGunProp(id, type, UpgradeType.Number), GetGunProp(id, type, UpgradeType.Percent),
        ],
    };

    float FinalStat(string id, int actor, GunPropType type, bool realValue, out bool isUpg)
    {
        float value = GetFinalValue(id, actor, type, out isUpg);
        if (type != GunPropType.Damage) return value;
        int fromLevel = actor == 0 ? PrefInfinity.Instance.GetAtkByLevel(Progress._playerStats._level) : 0;
        // Level attack, which only actor 0 gets, stays outside the share and the elite factor:
        // level 5, value 20, share 0.5 and elite 1.2 give 5 + 12 = 17. Neither level nor elite
        // sets isUpg, which comes from the damage cards alone.
        return fromLevel + value * (realValue ? 1 : Gun.dict[id].ShownShare(type)) * GetEliteDmgBonus(id, actor);
    }
}
