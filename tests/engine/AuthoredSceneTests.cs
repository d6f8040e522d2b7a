/*
 * Plays one authored scene from load to rest and checks what came of it, then that a run repeats
 * for its seed and that a settled frame allocates nothing. The scene's state machine calls the
 * keeper, which releases dummies from a pool and shoots some back into it, while the rest walk to
 * a barrier and strike it. The tests all go through Play, which resets the world and seeds the
 * dice before the stepping draws from them.
 */
namespace Tests;

/// <summary>
/// The engine's parts working together, on a shooting range that is nothing but content and two components.
/// </summary>
public sealed class AuthoredSceneTests : WorldTest
{
    /// <summary>
    /// The machine loops in releasing until the twelfth copy sends FULL, then in shooting until the
    /// fourth shot sends OVER. Shoot comes before Release, so the copy just despawned can be taken
    /// again and the pool stays at twelve; the other way round it would need a thirteenth.
    /// </summary>
    const string Range = """
        name: range
        children:
          - { name: ground, WalkArea: { size: [8, 40] } }
          - { name: barrier, BoxCollider: { size: [8, 2, 0.5] } }
          - name: keeper
            position: [0, 0.5, 1]
            RangeKeeper: { dummy: dummy }
            Machine:
              variables: { released: 0, shots: 0 }
              states:
                releasing:
                  do: [invoke: RangeKeeper.Release, set: released += 1, { send: FULL, when: released >= 12 }, wait: 0.2]
                  on: { done: releasing, FULL: shooting }
                shooting:
                  do:
                    - wait: 0.3
                    - invoke: RangeKeeper.Shoot
                    - invoke: RangeKeeper.Release
                    - set: shots += 1
                    - { send: OVER, when: shots == 4 }
                  on: { done: shooting, OVER: watching }
                watching:
                  - { invoke: RangeKeeper.Aim, everyFrame: true }
            templates:
              - name: dummy
                layer: Enemy
                RangeDummy: {}
                Agent: { speed: 2 }
                Obstacle: { enabled: false }
                Body: { useGravity: false }
                CapsuleCollider: { radius: 0.4, height: 1.8, centre: [0, 0.9, 0] }
                Animator:
                  clips:
                    states:
                      walk: { loop: true, length: 0.8, arm.turn.x: { 0: -20, 0.4: 20 } }
                      strike: { loop: true, length: 0.6, fade: 0.1, arm.turn.x: { 0.3: -90 }, events: { 0.3: Strike } }
                children: [{ name: arm, position: [0.4, 1.4, 0], SphereCollider: { radius: 0.1 } }]
        """;

    [Fact]
    public void A_scene_plays_itself_out_with_pooled_copies_rays_contacts_and_clip_events()
    {
        RangeKeeper keeper = Play(seed: 7);

        Assert.Equal("watching", keeper.Owner.Require<Machine>().ActiveState);
        Assert.Equal(4, keeper.Hits);
        Assert.Equal(12, Pools.Named("dummies").Root.Children.Count);
        Assert.All(Scenes.FindAll<RangeDummy>(), dummy =>
        {
            // The barrier is 0.5 deep about Z 0 and a dummy's capsule has a radius of 0.4, so
            // contact stops it at 0.25 + 0.4 = 0.65.
            Assert.Equal(0.65f, dummy.Owner.Position.Z, 0.02f);
            Assert.True(dummy.Strikes > 0);
        });
        Assert.InRange(keeper.Owner.Position.X, 0.01f, 1);
    }

    [Fact]
    public void The_seed_alone_decides_the_outcome()
    {
        Assert.Equal(Outcome(seed: 7), Outcome(seed: 7));
        Assert.NotEqual(Outcome(seed: 7), Outcome(seed: 8));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        RangeKeeper keeper = Play(seed: 7);
        // The twelve copies already stand at the barrier, so one more is sent off to have a walker
        // in the measured frames: from 19 at speed 2 it needs some nine seconds to arrive.
        keeper.Release(distance: 19);
        StepSeconds(2);

        // What a frame makes at first use is not its steady cost.
        Assert.Empty(Allocations.PerFrame(240, () => Step(), firstUseCounts: false));
    }

    RangeKeeper Play(int seed)
    {
        // Outcome plays several times within one test, so this also catches errors that the run
        // before has logged.
        Assert.Empty(Log.TakeErrors());
        World.Reset();
        Author("scenes/range.yaml", Range);
        Dice.Seed(seed);
        Scenes.LoadNow("range");
        StepSeconds(21);
        return Scenes.Find<RangeKeeper>()!;
    }

    string[] Outcome(int seed)
    {
        Play(seed);
        return [.. Scenes.ActiveObjects()
            .Select(each => $"{each} {each.WorldMatrix} {each.Get<RangeDummy>()?.Strikes}")];
    }

    public sealed class RangeKeeper : Component
    {
        public required SceneObject dummy;

        public int Hits { get; private set; }

        public void Release() => Release(Dice.Float(10, 15));

        public void Release(float distance) =>
            Pools.Named("dummies").Spawn(dummy, new Vector3(Dice.Float(-3, 3), 0, distance), Quaternion.Identity);

        public void Aim() => Probe.Ray(new Ray(Owner.Position, Vector3.UnitZ), 50, LayerMask.All, out _);

        public void Shoot()
        {
            // Indexing from the end needs at least one dummy, which the releasing state provides.
            // One unit up lies well inside a capsule 1.8 high.
            Vector3 chest = Scenes.FindAll<RangeDummy>()[^1].Owner.Position + Vector3.UnitY;
            // The ray may meet another dummy before the one aimed at, or a collider on a child
            // such as the arm, so the dummy is looked up from what was hit, and only a despawn
            // that succeeds counts.
            if (Probe.Ray(new Ray(Owner.Position, chest - Owner.Position), 50, Layer.Named("Enemy"), out Hit hit))
                Hits += Pools.Despawn(hit.Collider.Owner.GetAbove<RangeDummy>()!.Owner) ? 1 : 0;
        }

        protected override void OnStart() => Owner.MoveTo(Owner.Position + Vector3.UnitX, 2).Looped();
    }

    sealed class RangeDummy : Component, IContactListener
    {
        public int Strikes { get; private set; }

        public void Strike() => Strikes++;

        public void OnContactEnter(in Contact contact)
        {
            Owner.Require<Agent>().Enabled = false;
            Owner.Require<Obstacle>().Enabled = true;
            Owner.Require<Animator>().Play("strike");
        }

        public void OnContactStay(in Contact contact) { }

        /// <summary>
        /// Z -1 lies behind the barrier, so the walk ends in a contact and not in an arrival. It is
        /// set on enabling because a pooled copy starts its walk more than once.
        /// </summary>
        protected override void OnEnable() => Owner.Require<Agent>().Destination = Owner.Position with { Z = -1 };
    }
}
