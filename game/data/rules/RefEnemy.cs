/*
 * Builds the EnemyState an enemy fights with, and the texts, icons and models that present it.
 * Campaign and endless states both start in Scaled, which bends the table row's stats by
 * difficulty curves, and then add their own rewards; tutorial states skip the scaling. Campaign
 * and tutorial states are also stored on the shared track node, where each new one replaces the
 * last, while an endless state is only returned. Several display methods build a campaign state
 * just to read it.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Enemy texts and models, and the stats with which an enemy spawns in each mode.</summary>
public sealed class RefEnemy
{
    const float RewardPerEndlessStage = 0.2f;

    public Sprite? Icon(string id) => Art.Shared("uEnemy-" + id);

    public string Name(string id) => Localization.Get("e-" + id);

    public string Desc(string id) => Localization.Get("e-d-" + id);

    public string NameType(string id) => NameType(GetEnemy(id)._type);

    public string NameType(EnemyType type) => Localization.Get($"ep-{type}");

    /// <summary>
    /// The type comes from a built state, not from the table row, because a node's modifiers can
    /// change it. Building it also replaces the state on the node.
    /// </summary>
    public Sprite? IconType(string trackId) => Art.Shared($"uEnemy-{MakeEnemyState(trackId)._type}");

    public string NamePos(string trackId) => Localization.Get($"ePos-{MakeEnemyState(trackId)._posType}");

    public SceneObject? Model(string id) => Art.Model("e-pm-" + id);

    public SceneObject? ModelShowcase(string id) => Art.Model("e-sc-" + id);

    public string DescFull(string trackId)
    {
        var state = MakeEnemyState(trackId);
        return Desc(state._enemyId)
            + $"\n   {Localization.Get("ePropType")} :<color=yellow> {NameType(state._enemyId)}</color>\n"
            + Row("ePropHP", $"{state._fullHp:0}")
            + Row("ePropSpeed", $"{state._moveSpeed:0}")
            + Row("ePropDamage", $"{state._damage:0}")
            + Row("ePropAtkSpd", $"{state._attackInterval.Avg:0}")
            + Row("ePropPos", NamePos(trackId));

        static string Row(string key, string value) => $"   {Localization.Get(key)} :<color=yellow>  {value}</color>\n";
    }

    public Enemy GetEnemy(string id) => Enemy.dict[id];

    /// <summary>Unless skipped, the node's state is built afresh for the selected stage.</summary>
    public EnemyTrackNode GetTrackNode(string trackId, bool skipMakeState)
    {
        // When skipped, the node keeps whatever state was built for it last.
        if (!skipMakeState) MakeEnemyState(trackId);
        return EnemyTrackNode.dict[trackId];
    }

    public EnemyState MakeEnemyState(string trackId) => MakeEnemyState(trackId, Data.area.GetTargetVector());

    /// <summary>Builds the node's campaign state for a map position, and leaves it on the node.</summary>
    public EnemyState MakeEnemyState(string trackId, ZirkVector2Int pos)
    {
        var node = EnemyTrackNode.dict[trackId];
        var row = GetEnemy(node._enemyId);
        // The map point's difficulty and the run's are added, so 3 and 2 evaluate the curves at 5.
        var state = Scaled(row, Data.area.GetPoint(pos)._difficult + GameData.Instance._difficult);
        state._pos = pos;
        state._fullHp *= 1 + Data.EnemyHpUpgradeValue;
        state._damage *= 1 + Data.EnemyAtkUpgradeValue;
        state._score = Maths.Round(row._score * Data.difficult.GetDifficult()._scoreMultiplier);
        state._coin = row._coin * Data.baseProp.Factor(BasePropType.CoinCollect);
        state._groupAtkAtSameTime = row._groupAtkAtSameTime;
        // Modifiers come last and so act on scaled figures: "hp+:5" adds exactly 5 to the final
        // health, and "hp:2" doubles it with the run's upgrades included.
        EnemyModifiers.Apply(node._stringArgs, state);
        return node._state = state;
    }

    public EnemyState MakeEnemyInfinityState(Enemy e, int difficult)
    {
        var state = Scaled(e, difficult);
        // The bonus grows by one coin and one experience point for every five stages: at 10 it is
        // 2. The score gains the whole difficulty instead.
        int bonus = Maths.Round(RewardPerEndlessStage * difficult);
        state._score = e._score + difficult;
        state._coin = e._coin + bonus;
        state._exp = e._exp + bonus;
        return state;
    }

    public EnemyState MakeEnemyTutorialState(string trackId)
    {
        var node = EnemyTrackNode.dict[trackId];
        // No curves, run upgrades or modifiers are applied here, so the tutorial plays with the
        // row's plain stats.
        return node._state = new EnemyState(GetEnemy(node._enemyId));
    }

    static EnemyState Scaled(Enemy row, float difficulty)
    {
        // Each call makes a new state and scales that, so the factors never pile up over repeated
        // calls.
        var state = new EnemyState(row);
        state._fullHp *= row._fullHpCurve.Evaluate(difficulty);
        state._damage *= row._damageCurve.Evaluate(difficulty);
        state._attackInterval *= row._attackIntervalCurve.Evaluate(difficulty);
        state._moveSpeed *= row._moveSpeedCurve.Evaluate(difficulty);
        return state;
    }
}
