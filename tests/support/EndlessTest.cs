/*
 * Sets up an endless stage for the tests that derive from it, and gives them helpers to bring in
 * enemies, hurt them and place field add-ons. The constructor's order matters: the control is
 * loaded and the stage prepared, the field is spawned and its stand assigned, and only then is the
 * stage made ready and the planner given its spawners. The listening state machine is pushed last,
 * so it counts only what is sent after that.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>
/// A test on the game's own endless field, with the player at the origin facing +z. Nothing comes until it is sent,
/// and a machine counts the events.
/// </summary>
public abstract class EndlessTest : StageTest
{
    protected EndlessTest()
    {
        ModelOnScene.OnLoad([typeof(InfinityGameControl)]);
        InfinityGameControl.StagePrepare();
        Field = Spawn("""
            children:
              - { use: playerRig, with: { kind: InfinityPlayer } }
              - use: battleServices
              - use: endlessField
              - use: gunBots
              - { name: place, use: endlessPlace, with: { stands: [[0, 0, 0]] } }
            """);
        // The stand must be assigned before Spawners is read, as that goes through the stage's
        // current player position.
        Field.GetBelow<MarkerInfinityPlayerPos>()!.Assign();
        InfinityGameControl.StageReady();
        Planner.SetCollection(Spawners);
        // Each event is taken from any state and adds one to the variable of its own name, which
        // TimesSent reads.
        Author("Fsm/FsmListener.yaml", """
            FsmEntity: {}
            Machine:
              variables: { NEXT: 0, GAME_OVER: 0, CLEAR_AREA: 0 }
              any: { NEXT: next, GAME_OVER: lost, CLEAR_AREA: won }
              states: { start: {}, next: [set: NEXT += 1], lost: [set: GAME_OVER += 1], won: [set: CLEAR_AREA += 1] }
            """);
        FsmEntity.PushFsmEntity("FsmListener");
        Step();
    }

    protected SceneObject Field { get; }

    protected static InfinityGameState Stage => InfinityGameState.Instance;

    protected static InfinityTrackControl Planner => InfinityTrackControl.Instance!;

    protected static InfinitySpawnerCollection Spawners => Stage._currentPlayerPos!._spawnCollection;

    protected static List<InfinityEnemyRoot> Living => InfinityEnemyRoot._enemyList;

    protected static int TimesSent(string name) => FsmEntity.currentFsm!.Get<int>(name);

    protected static InfinityEnemySpawner Spawner(int index) => Spawners._spawners[index]._comp;

    /// <summary>One comes from the middle spawner, and is put straight ahead of the player.</summary>
    protected static InfinityEnemyRoot Send(string kind, float metresAhead)
    {
        // The newcomer is known by the longer list and taken from its end. Its place is then
        // overwritten, and its agent, if it has one, is sent to the origin, where the player
        // stands.
        int before = Living.Count;
        Spawner(1).Init(Data.enemy.GetEnemy($"inf-{kind}"), 1);
        StepUntil(() => Living.Count > before);
        Living[^1].Owner.Position = new Vector3(0, 0, metresAhead);
        Living[^1].Owner.Get<Agent>()?.Destination = Vector3.Zero;
        return Living[^1];
    }

    protected static void Shoot(
        InfinityEnemyRoot zombie, float damage, int dealer = Damage.ByPlayer, BulletType type = BulletType.Normal,
        float knockback = 0) =>
        zombie.GetDamage(new Damage(dealer, type, damage, default, Vector3.UnitY, knockback, false), false, default);

    protected static void Kill(InfinityEnemyRoot zombie, int dealer = Damage.ByPlayer) => Shoot(zombie, 1e9f, dealer);

    /// <summary>
    /// Adding to the list tells nobody of the change, so the event is raised after it. The first
    /// coordinate is fixed at 1.
    /// </summary>
    protected static void Place(InfinityFieldAddOnType type, int row, int level = 0)
    {
        Endless._fieldAddon.Add(new InfinityFieldAddon { _type = type, _level = level, _pos = new(1, row) });
        Battle._onFieldAddonChange.Raise();
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no step; fails the
    /// test once the game clock has run for mostSeconds.
    /// </summary>
    protected static void StepUntil(Func<bool> holds, float mostSeconds = 60)
    {
        for (float end = Clock.Now + mostSeconds; !holds(); Step()) Assert.True(Clock.Now < end, "it never came about");
    }
}
