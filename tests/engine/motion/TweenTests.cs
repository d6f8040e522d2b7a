/*
 * Checks tweens by what they do to plain variables and scene objects at chosen moments. The timed
 * tests build their tweens, which play without a further call, then move the world on with Advance
 * or Step and compare what setters and callbacks have left behind. The expected values follow by
 * hand from the lengths and eases given.
 */
namespace Tests;

public class TweenTests : WorldTest
{
    /// <summary>
    /// The rows follow from the curves: 1 - 0.5^5 = 0.96875, 0.5^2 = 0.25, 1 - 4 * 0.25^3 = 0.9375
    /// and sin(30°) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    public void An_ease_has_its_shape(Ease ease, float time, float way) => Assert.Equal(way, ease.At(time), 0.0001f);

    [Fact]
    public void A_member_of_a_sequence_starts_from_where_the_one_before_left_off()
    {
        var box = new SceneObject("box");
        List<string> calls = [];
        Tween.InOrder(
            box.MoveTo(new Vector3(10, 0, 0), 1),
            Tween.Call(() => calls.Add($"turn at {box.Position.X}")),
            box.MoveTo(new Vector3(10, 4, 0), 2).Eased(Ease.Linear)).Delayed(1).OnComplete(() => calls.Add("end"));

        Advance(0.25f);
        Assert.Equal(Vector3.Zero, box.Position);
        // Three seconds in all: one of delay, one for the first move and one of the second move's
        // two, so Y is half of 4.
        Advance(2.75f);
        Assert.Equal(new Vector3(10, 2, 0), box.Position);
        Advance(3);
        Assert.Equal(["turn at 10", "end"], calls);
    }

    [Fact]
    public void An_ease_on_a_sequence_bends_the_time_of_all_its_members()
    {
        float value = 0;
        // The sequence lasts 8 seconds. At 4 its time is half, which InQuad bends to a quarter, or
        // 2 seconds: one of waiting and one of the count from 0 to 7.
        Tween.InOrder(Tween.Wait(1), Tween.To(0, 7, 7, x => value = x).Eased(Ease.Linear)).Eased(Ease.InQuad);
        Advance(4);
        Assert.Equal(1, value, 0.001f);
    }

    [Fact]
    public void A_loop_restarts_from_its_first_values_and_repeats_its_calls()
    {
        float value = 0;
        int laps = 0;
        // The start is read through the getter, so reading it anew on each lap would begin the
        // second at 4 and leave the value there. After 2.25 laps it has to be a quarter of 4.
        Tween.InOrder(
            Tween.To(() => value, x => value = x, 4, 1).Eased(Ease.Linear), Tween.Call(() => laps++)).Looped();
        Advance(2.25f);
        Assert.Equal((1, 2), (value, laps));
    }

    [Fact]
    public void Only_real_time_tweens_run_while_the_game_stands_still()
    {
        Clock.Scale = 0;
        long count = 0;
        Tween frozen = Tween.Wait(0.5f);
        // The end has more digits than a double holds, so it comes out exact only if the last
        // value is not a rounded one.
        Tween.To(() => count, x => count = x, long.MaxValue - 1, 0.5f).InRealTime();
        Advance(1);
        Assert.True(frozen.IsPlaying);
        Assert.Equal(long.MaxValue - 1, count);
    }

    [Fact]
    public void A_count_runs_between_the_extremes_of_its_type()
    {
        // As the counter of a balance that damage has set to the largest a long holds.
        long count = long.MaxValue;
        // The span is twice what a long can hold. At 0.625 the count is 2^63 - 0.625 * 2^64, a
        // quarter of long.MinValue.
        Tween.To(() => count, x => count = x, long.MinValue, 1).Eased(Ease.Linear);
        Advance(0.625f);
        Assert.InRange(count, long.MinValue / 2, long.MinValue / 8);
        Advance(0.5f);
        Assert.Equal(long.MinValue, count);
    }

    [Fact]
    public void A_killed_or_orphaned_tween_calls_nothing_more()
    {
        var box = new SceneObject("box");
        Tween.InOrder(box.ScaleTo(2, 1), Tween.Call(Fail)).OnComplete(Fail);
        Tween.Wait(1).OnComplete(Fail).Kill();
        // Declared first so that the lambda can capture it; the call has to wait for a step, when
        // the variable is set.
        Tween? killsItself = null;
        killsItself = Tween.InOrder(Tween.Call(() => killsItself?.Kill()), Tween.Call(Fail)).OnComplete(Fail);

        Advance(0.25f);
        box.Destroy();
        Advance(2);
        Assert.False(killsItself.IsPlaying);

        static void Fail() => Assert.Fail("Called after its end.");
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.Smooth)]
    public void A_path_is_travelled_at_an_even_speed_whatever_points_repeat(PathShape shape)
    {
        var rocket = new SceneObject("rocket");
        // The repeated point makes a stretch of no length. Half the time must give half of the 8
        // metres, not the middle of the point list, which lies at 2.
        Vector3[] points = [Vector3.Zero, new(2, 0, 0), new(2, 0, 0), new(8, 0, 0)];
        rocket.FollowPath(points, 2, shape, faceAhead: true).Eased(Ease.Linear);

        Advance(1);
        Assert.Equal(4, rocket.Position.X, 0.05f);
        Advance(1);
        Assert.Equal(points[^1], rocket.Position);
        Assert.Equal(1, rocket.Forward.X, 0.001f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        var view = new SceneObject("view") { Position = Vector3.One };
        view.Shake(1, strength: 0.2f);
        float furthest = 0;
        for (int frame = 0; frame < 70; frame++)
        {
            Step();
            furthest = MathF.Max(furthest, Vector3.Distance(view.Position, Vector3.One));
        }
        Assert.InRange(furthest, 0.15f, 0.201f);
        Assert.Equal(Vector3.One, view.Position);
    }

    // Sixteenths of a second add up without rounding.
    static void Advance(float seconds)
    {
        // A length between two sixteenths runs on to the next: 0.1 would take two steps, 0.125
        // seconds.
        for (float passed = 0; passed < seconds; passed += 0.0625f) World.Step(0.0625f);
    }
}
