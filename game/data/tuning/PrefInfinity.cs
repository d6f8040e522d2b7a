namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's tuning and its formulas. Stages and levels count from 0.</summary>
public sealed class PrefInfinity : Pref<PrefInfinity>
{
    const int GoldPerCardLevel = 1000;
    const int BarrierHp = 100, BarrierHpPerLevel = 4;
    const int StageSeconds = 20, SecondsPerStage = 5;
    const int VideoGold = 5000, VideoGoldPerStage = 30;

    /// <summary>The heat that a gun loses each second.</summary>
    public float _gunCooldownSpeed = 1;
    /// <summary>Prepared while a battle loads.</summary>
    public Enemy[] _enemies = [];
    public int _freeNormalPackage;
    public float _stageDiffPow;
    public float _stageDiffMulti;
    public float _stageDiffAdd;
    public DefaultStatSize _defaultStatSize;
    public required Curve _difficultCurve;
    /// <summary>Titan stages take these in turn.</summary>
    public required InfinityEnemyTrack.Node[] _titanNodes;
    public required int _titanAppearInterval;
    public required int _titanAppearOffset;
    /// <summary>By the level to reach.</summary>
    public required Curve _expForLevelUp;
    /// <summary>By the number of bots already bought.</summary>
    public required Cost[] _botUnlockCost;
    public int _botMaxGun = 3;
    public float _packageAtkBonus;
    public float _bulletNoEffectDmg;
    /// <summary>The card catalogue.</summary>
    public required PrefInfinityUpgradeProp[] _upgrade;
    /// <summary>Like the other slot prices: by the slots already there, and as long as there can be slots.</summary>
    public required Cost[] _gunUpgradeSlotUnlockCost;
    public required Cost[] _actorUpgradeSlotUnlockCost;
    public required Cost[] _actorEliteUpgradeSlotUnlockCost;
    public required Cost[] _actorAutoAimUpgradeSlotUnlockCost;
    /// <summary>For gun, gunner, elite and auto-aim cards.</summary>
    public required Colour[] _upgradeCardIconColor;
    [Names(NameKind.Sprite)] public required string[] _upgradeCardBgSpriteName;
    /// <summary>By gunner.</summary>
    public required Colour[] _gunOwnerColor;
    public int _cardMergeCount = 5;
    /// <summary>By pack.</summary>
    public required Cost[] _randomCardUpgradeCost;
    /// <summary>By pack, in levels as shown, from 1.</summary>
    public required Range[] _randomCardLevelRange;
    public int _randomCardCount = 5;
    /// <summary>By frontier stage, the highest level of a card that is found.</summary>
    public required Curve _stageToUpgradeRandomLevelRange;
    public required PrefInfinityFieldAddOnProp[] _fieldAddOnProp;
    public ZirkVector2Int _fieldAddOnSize;
    /// <summary>By frontier stage.</summary>
    public required Curve _grenadeCost;
    /// <summary>By grenades held, and as long as there can be grenades.</summary>
    public required float[] _grenadeCostMulti;
    /// <summary>By day. The first counts as taken.</summary>
    public required AttendanceReward[] _attendanceRewards;
    public int _attendanceAdViewCount = 3;
    public int _interstitialAdInterval = 5;
    /// <summary>For a gun not owned, for one that nobody carries, then by gunner.</summary>
    public required Colour[] _gunListOwerColor;
    [RunTime] public List<float> _upgradeWeightTable = [];
    [RunTime] public List<float> _upgradForBotBoostWeightTable = [];

    public override void LoadPref() => _upgradeWeightTable = [.. _upgrade.Select(row => row._weight)];

    public Cost GetUpgradeCardSellReward(InfinityUpgrade up) =>
        new(CostType.Point2, GoldPerCardLevel * (up._level + 1));

    public Cost GetUpgradeCardMergeCost(InfinityUpgrade up) => GetUpgradeCardSellReward(up);

    public int GetAtkByLevel(int PlayerLevel) => PlayerLevel;

    public int GetPlayerBarrierHpByLevel(int playerLevel) => BarrierHpPerLevel * playerLevel + BarrierHp;

    /// <summary>The risk that the planner may spend on a stage.</summary>
    public float GetStageEnemyRatioValue(int stage) =>
        _difficultCurve.Evaluate(stage) * (_stageDiffAdd + MathF.Pow(stage, _stageDiffPow) + _stageDiffMulti * stage);

    /// <summary>With an interval of 0, only the stage that the offset brings to 0 has titans.</summary>
    public bool IsTitanStage(int stage) => _titanAppearInterval == 0
        ? stage + _titanAppearOffset == 0
        : (stage + _titanAppearOffset) % _titanAppearInterval == 0;

    /// <summary>
    /// The index of a titan stage's group: the k-th titan stage takes group k - 1, and the groups come round. It is
    /// outside <see cref="_titanNodes"/> when there are none, or when the offset puts a titan stage before the first.
    /// </summary>
    public int TitanCount(int stage)
    {
        int titanStage = _titanAppearInterval == 0 ? 1 : (stage + _titanAppearOffset) / _titanAppearInterval;
        return _titanNodes.Length == 0 ? titanStage - 1 : (titanStage - 1) % _titanNodes.Length;
    }

    public float GetStageTime(int stage) => SecondsPerStage * stage + StageSeconds;

    public Cost GetRewardAdsReward(int stageNum) => new(CostType.Point2, VideoGoldPerStage * stageNum + VideoGold);

    public Colour GetUpgradeCardColor(InfinityUpgrade upgrade) => _upgradeCardIconColor[Look(upgrade)];

    public Sprite? GetUpgradeCardBgImage(InfinityUpgrade upgrade) =>
        Art.Shared(_upgradeCardBgSpriteName[Look(upgrade)]);

    public string GetGunnerName(int playerIndex) =>
        Localization.Get($"gunner{(playerIndex is 0 or 1 ? playerIndex : 2):00}");

    public Sprite? GetGunnerSprite(int playerIndex) => Art.Shared(GunnerSpriteName(playerIndex));

    public Sprite? GetGunnerSimpleSprite(int playerIndex) => Art.Shared(GunnerSpriteName(playerIndex) + "-simple");

    public PrefInfinityFieldAddOnProp? GetFieldAddOnProp(InfinityFieldAddOnType type) =>
        Array.Find(_fieldAddOnProp, row => row._type == type);

    internal static string GunnerSpriteName(int gunner) => gunner switch
    {
        0 => "uActor-player",
        1 => "uActor-botA",
        _ => "uActor-botB",
    };

    static int Look(InfinityUpgrade card) =>
        card._slotType == InfinityUpgradeSlotType.PlayerUpgrade ? 1 + (int)card._propType.CardTier() : 0;

    /// <summary>The value at which each stat bar is full.</summary>
    public struct DefaultStatSize
    {
        public float damage;
        public float magazine;
        public float fireInterval;
        public float reloadInterval;
        public float spreadRange;
        public float range;
        public float recoilSize;
        public float heatPerFire;
        public float fullHeat;
        public float knockback;

        public readonly float GetSize(GunPropType type) => type switch
        {
            GunPropType.Damage => damage,
            GunPropType.Magazine => magazine,
            GunPropType.FireInterval => fireInterval,
            GunPropType.ReloadInterval => reloadInterval,
            GunPropType.SpreadRange => spreadRange,
            GunPropType.Range => range,
            GunPropType.RecoilSize => recoilSize,
            GunPropType.HeatPerFire => heatPerFire,
            GunPropType.FullHeat => fullHeat,
            GunPropType.Knockback => knockback,
            _ => 0,
        };
    }
}
