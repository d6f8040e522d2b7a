using ZirkPackage;
using ZirkPackage.Brasswick;
using Range = ZirkPackage.Range;

namespace Tests;

/// <summary>A test in which the player stands at the first stand point of a place, in a stage that has begun.</summary>
public abstract class FieldTest : RigTest
{
    protected const float FullHp = 1000;

    protected FieldTest()
    {
        Battle._currentHp.Value = Battle._fullHp = FullHp;
        Battle._currentWaveIndex.Value = 0;
        Battle._nextSpawnBulletItemTime = Battle._nextSpawnHpItemTime = float.MaxValue;
        Battle._stageStartTime = Clock.Now;
        foreach (string tip in (string[])["tipItems", "tipWeakpoint"]) Flag.Instance.SetFlag(tip);
    }

    protected static EnemyRoot[] Enemies => Scenes.FindAll<EnemyRoot>();

    protected static float HpLost => FullHp - Battle._currentHp.Value;

    /// <summary>A level place with no scenery, whose first stand point is at the origin.</summary>
    protected void EnterOpenField() => Enter(Spawn("""
        use: campaignPlace
        with: { tower: [0, 0, 90], stands: [[0, 0, 0], [0, 20, 0], [0, 40, 0]] }
        children: [{ name: floor, layer: Floor, BoxCollider: { size: [300, 2, 300], centre: [0, -1, 0] } }]
        """));

    protected void Enter(SceneObject place)
    {
        foreach (var standPoint in place.GetAllBelow<MarkerPlayerPos>()) standPoint.Assign();
        MarkerPlayerPos.MakeList();
        StandAt(0);
    }

    protected void StandAt(int index)
    {
        Battle._posOnWave = [index];
        Rig.Owner.MatchCoodiExceptScale(MarkerPlayerPos.list[index].Owner);
        Battle._onPlayerStartToPos.Raise(index);
        StepSeconds(0.6f);
    }

    /// <summary>
    /// Brings an enemy in as a spawner would, with 100 hit points and 10 damage, attacking every 4 s.
    /// </summary>
    protected static EnemyRoot Summon(SceneObject template, Vector3 at, Action<EnemyState>? change = null)
    {
        var state = new EnemyState(Enemy.dict["scout"]) { _fullHp = 100, _damage = 10, _attackInterval = new(4, 4) };
        change?.Invoke(state);
        var enemy = Utility.Spawn(EnemyPools.Enemies, template, at, Quaternion.Identity).Require<EnemyRoot>();
        enemy.Init(state, at, new Range(9, 15), null);
        return enemy;
    }

    protected static void Hit(EnemyPart part, float damage, bool isWeak = false, BulletType type = BulletType.Normal) =>
        part.GetDamage(new Damage(Damage.ByPlayer, type, damage, default, Vector3.UnitZ, 0, true), isWeak, default);

    /// <summary>The seconds that it took, or infinity when it did not happen in time.</summary>
    protected static float StepUntil(Func<bool> holds, float mostSeconds, int fps = 60)
    {
        for (int frame = 0; frame < mostSeconds * fps; frame++)
        {
            if (holds()) return (float)frame / fps;
            World.Step(1f / fps);
        }
        return float.PositiveInfinity;
    }
}
