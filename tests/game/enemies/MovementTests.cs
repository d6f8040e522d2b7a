/*
 * Checks how enemies move in an open field: flying to a target, keeping apart, steering round
 * obstacles, banking, landing and sharing a swarm leader. A typical test spawns a control from
 * scene text, gives it a target with Init, steps the world and then looks at positions and arrival
 * events. Several run at more than one frame rate, since the outcome must not depend on the length
 * of a frame.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class MovementTests : FieldTest
{
    public MovementTests() => EnterOpenField();

    [Theory]
    [InlineData(30, true, 8)]
    [InlineData(30, false, 3)]
    [InlineData(144, false, 3)]
    public void A_flyer_turns_round_for_its_target_arrives_once_and_rests(int fps, bool keepsHeight, float height)
    {
        var control = Spawn($"{{ position: [0, 8, 30], EnemyMoveControl: {{ _onlySpinYAxis: {keepsHeight} }} }}")
            .Require<EnemyMoveControl>();
        int arrivals = 0;
        control._onArrive.Listener += () => arrivals++;

        control.Init(new(4, 3, 10), "air", "front", new(9, 15), 10);
        // The condition is never met, so the full 6 seconds run and a second arrival would be
        // counted. The target's height is 3, but a flyer that spins on the Y axis alone stays at
        // its own 8.
        StepUntil(() => false, 6, fps);

        Assert.Equal(1, arrivals);
        Assert.InRange(Vector3.Distance(new(4, height, 10), control.Owner.Position), 0, 0.5f);
    }

    [Theory]
    [InlineData(1.5f, 2.6f)]
    [InlineData(0, 0)]
    public void Flyers_sent_to_one_point_both_arrive_and_keep_their_bodies_apart(float keepApart, float least)
    {
        int arrivals = 0;
        // They start 2 apart on either side of the line to a target they share, so without
        // separation they would end in one place.
        EnemyMoveControl[] flyers = [.. new[] { -1, 1 }.Select(side =>
        {
            var control = Spawn($"{{ position: [{side}, 8, 30], "
                + $"EnemyMoveControl: {{ _onlySpinYAxis: false, _keepApart: {keepApart} }} }}")
                .Require<EnemyMoveControl>();
            control._onArrive.Listener += () => arrivals++;
            control.Init(new(0, 6, 12), "air", "front", new(9, 15), 8);
            return control;
        })];

        StepSeconds(6);

        Assert.Equal(2, arrivals);
        float apart = Vector3.Distance(flyers[0].Owner.Position, flyers[1].Owner.Position);
        // With 1.5 they must end between 2.6 and 3.8 apart; with 0 they may meet, and must be
        // within 1.2.
        Assert.InRange(apart, least, least + 1.2f);
    }

    [Fact]
    public void Feelers_steer_it_round_an_obstacle()
    {
        // The pillar stands 0.3 beside the straight course, so flying straight on would lead
        // through it, and one side is the shorter way round.
        var pillar = Spawn("{ layer: Obstacle, position: [.3, 0, 10], CapsuleCollider: { radius: 1.5, height: 20 } }");
        var control = Spawn("{ position: [0, 4, 0], EnemyMoveControl: { _detectLayer: Obstacle, _detectDist: 3 } }")
            .Require<EnemyMoveControl>();
        control.Init(new(0, 4, 20), "air", "front", new(9, 15), 8);

        float nearest = float.MaxValue;
        float seconds = StepUntil(() =>
        {
            // The distance is taken level, from the pillar's axis, so staying above its radius of
            // 1.5 means that the flyer's centre never entered it.
            nearest = Math.Min(nearest, (control.Owner.Position - pillar.Position).Level().Length());
            return control.Owner.Position.Z > 19;
        }, 6);

        Assert.True(seconds < 6 && nearest > 1.5f, $"{seconds} s, {nearest} m");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_bank_follows_the_speed_sideways_at_any_frame_rate(int fps)
    {
        var flyer =
            Spawn("{ EnemyTiltControl: { _aTarget: wing, _maxTilt: 20, _maxDelta: .1 }, children: [name: wing] }");

        for (int frame = 0; frame < 2 * fps; frame++)
        {
            // A steady 3 a second is a step of 0.1 at 30 frames but about 0.02 at 144. A bank
            // taken from the bare step would differ nearly fivefold, yet both must settle at 10
            // degrees.
            flyer.Position += Vector3.UnitX * 3 / fps;
            World.Step(1f / fps);
        }

        Assert.Equal(10, flyer.Children[0].LocalEuler.Z, 0.1f);
    }

    [Fact]
    public void A_dropped_enemy_comes_to_rest_on_the_floor_and_not_in_it()
    {
        var pod = Spawn("{ position: [0, 20, 15], LandingToFloor: { _floorMask: Floor, _accSpeed: 40 } }");

        // Falling 20 at an acceleration of 40 takes the root of 2·20/40, which is 1 second. The
        // further second after it would show the pod sinking or bouncing.
        Assert.Equal(1, StepUntil(() => pod.Position.Y < 0.01f, 3, fps: 30), 0.05f);
        StepSeconds(1);
        Assert.Equal(0, pod.Position.Y, 0.001f);
    }

    [Fact]
    public void A_swarm_shares_its_leader_only_with_those_of_its_own_band()
    {
        // The far end of the band is part of what identifies a swarm: 15 twice gives one leader,
        // 16 another.
        Assert.Same(Leader(15), Leader(15));
        Assert.NotSame(Leader(15), Leader(16));

        static SceneObject Leader(float furthest) =>
            EnemyFollowSwarmManager.Instance.GetSwarmFollowTarget(0, "air", "front", new(9, furthest));
    }
}
