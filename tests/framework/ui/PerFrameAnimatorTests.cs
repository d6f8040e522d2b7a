/*
 * Checks components that change an object frame by frame or lay it out: moves, scales and turns
 * along a curve, timed removal, a toured route, signs that face the camera and lines made of
 * images. Each test spawns from authored text, steps the world and compares the transform with a
 * value worked out by hand.
 */
using ZirkPackage;

namespace Tests;

public class PerFrameAnimatorTests : WorldTest
{
    /// <summary>
    /// The curve's value equals the time in seconds, so half a second means half of the way.
    /// </summary>
    const string Ramp = "animCurve: [[0, 0], [2, 2]]";

    [Theory]
    [InlineData("", 0.5f, 10 + 2)]
    [InlineData("timeScale: 0.5", 0.5f, 10 + 1)]
    [InlineData("", 1.5f, 10 + 4)] // a curve above 1 holds the end
    public void A_position_follows_its_curve_from_the_authored_rest(string option, float seconds, float x)
    {
        // The world has already run for 3 s when the mover appears, so a curve read from the
        // world's clock instead of its own start would give a wrong position.
        StepSeconds(3);
        SceneObject mover =
            Spawn($"position: [10, 0, 0]\nLocalPosUpdatable: {{ position1: [4, 0, 0], {Ramp}, {option} }}");
        StepSeconds(seconds);
        Assert.Equal(x, mover.Position.X, 0.01f);
    }

    [Fact]
    public void Only_real_time_animators_and_removers_go_on_while_the_game_is_paused()
    {
        Clock.Scale = 0;
        SceneObject frozen =
            Spawn($"LocalScaleUpdatable: {{ scale1: 3, {Ramp} }}\nTimeToDestroyUpdatable: {{ destroyTime: 0.1 }}");
        SceneObject real = Spawn($$"""
            LocalScaleUpdatable: { scale1: 3, {{Ramp}}, isRealtime: true }
            TimeToDisableUpdatable: { disableTime: 0.5, isRealTime: true }
            """);
        StepSeconds(1);
        Assert.Equal((1, true), (frozen.LocalScale.X, frozen.IsAlive()));
        // The object was disabled after 0.5 s, which froze its scale halfway from 1 to 3. Enabling
        // it goes back to the rest scale before any step.
        Assert.Equal(2, real.LocalScale.X, 0.05f);
        Assert.False(real.IsActive);

        real.SetActive(true);
        Assert.Equal(1, real.LocalScale.X);
    }

    [Fact]
    public void A_paused_rotation_goes_on_from_where_it_stood()
    {
        var turner = Spawn($"LocalRotUpdatable: {{ rot1: [0, 80, 0], {Ramp} }}").Require<LocalRotUpdatable>();
        StepSeconds(0.25f);
        turner.Pause();
        StepSeconds(2);
        turner.Resume();
        StepSeconds(0.25f);
        // Two runs of 0.25 s make half of the 80 degrees. The 2 s spent paused count for nothing.
        Assert.Equal(40, turner.Owner.LocalEuler.Y, 0.1f);
    }

    [Fact]
    public void A_route_is_toured_from_where_the_object_stands_and_restarts_when_enabled()
    {
        SceneObject tourist = Spawn(
            "position: [0, 5, 0]\nPathMove: { waypoint: [[0, 0, 0], [8, 0, 0]], duration: 2, speedMultiplier: 2 }");
        StepSeconds(1.25f);
        // At double speed 1.25 s covers 2.5 s of a 2 s tour, so the second tour is a quarter done:
        // 2 of 8 units. The height of 5 shows that waypoints are offsets from where the object
        // stood.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 5, 0), tourist.Position), 0.05f);

        tourist.SetActive(false);
        tourist.SetActive(true);
        Assert.Equal(new Vector3(0, 5, 0), tourist.Position);
    }

    [Fact]
    public void Only_children_in_range_turn_to_the_camera_and_they_stay_upright()
    {
        SceneObject signs = Spawn("""
            FaceToCam: { camAnchor: eye, targetAnchor: posts, activeRange: 10 }
            children:
              - { name: eye, position: [0, 3, 0] }
              - { name: posts, children: [{ name: near, position: [-9, 0, 0] }, { name: far, position: [-11, 0, 0] }] }
            """);
        Step();
        // The eye is 3 units higher, yet the sign faces straight along x, so the height difference
        // is left out of the turn.
        Assert.Equal(1, signs.Descendant("near")!.Forward.X, 0.001f);
        Assert.Equal(Vector3.UnitZ, signs.Descendant("far")!.Forward);
    }

    [Fact]
    public void A_line_is_drawn_as_one_turned_image_for_each_leg()
    {
        SceneObject line =
            Spawn("size: 200\nUILineImg: { anchor: self, lineWidth: 10, points: [[0, 0], [100, 0], [100, 100]] }");
        Assert.Equal([0, 90], line.Children.Select(leg => Maths.Round(leg.LocalEuler.Z)));
        // The leg's length of 100 plus the line width of 10 makes 110.
        Assert.Equal((new Vector2(110, 10), 0.05f), (line.Children[1].Rect!.Size, line.Children[1].Rect!.Pivot.X));
    }
}
