/*
 * Pins the results of the number, clock and ordinal formatters, the weighted and windowed random
 * choices, the capped random point, and the helpers that spawn, pool and place objects. The random
 * choices are judged by frequency: Shares repeats a choice and turns the picks into rounded
 * fractions. Tests that need objects or templates build them from short texts through helpers
 * inherited from WorldTest.
 */
using ZirkPackage;

namespace Tests;

public sealed class UtilityTests : WorldTest
{
    /// <summary>
    /// The unit is picked before rounding, so 999,999 becomes 999.999 thousands and reads "1000K",
    /// not "1M". Negative numbers stay unshortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1250, "1.3K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(2_000_000_000_000, "2T")]
    [InlineData(-2500, "-2500")]
    public void Large_numbers_have_a_short_form(long number, string text) => Assert.Equal(text, number.ToFormatted());

    /// <summary>
    /// Without decimals a part of a second counts up, so 3599.5 carries into the hour; with two
    /// decimals the rest is cut, so 83.456 ends in 23.45.
    /// </summary>
    [Theory]
    [InlineData(59.2f, 0, "01:00")]
    [InlineData(3599.5f, 0, "1:00:00")]
    [InlineData(3725, 0, "1:02:05")]
    [InlineData(-5, 0, "-00:05")]
    [InlineData(83.456f, 2, "01:23.45")]
    [InlineData(1.0625f, 2, "00:01.06")]
    public void Seconds_read_as_a_clock(float seconds, int decimals, string text) =>
        Assert.Equal(text, seconds.ToTimeFormatted(decimals));

    [Fact]
    public void Ordinals_take_their_English_suffixes() => Assert.Equal(
        "0th 1st 2nd 3rd 11th 12th 21st 113th 122nd",
        string.Join(' ', new[] { 0, 1, 2, 3, 11, 12, 21, 113, 122 }.Select(number => number.ToOrdinal())));

    [Fact]
    public void Weighted_choice_follows_the_weights()
    {
        Assert.Equal([0, 1, 0], Shares(() => Utility.GetRandSelect(new[] { 0, 5, 0 })));
        Assert.Equal([0.8, 0.2, 0], Shares(() => Utility.GetRandSelect(new[] { 4, 1 })));
        Assert.Equal([0.1, 0.3, 0.6], Shares(() => Utility.GetRandSelect(new[] { 0.5f, 1.5f, 3 })));
        // With no weight above zero, the array form falls back to the first index and the list
        // form to the last.
        Assert.Equal(0, Utility.GetRandSelect(new float[3]));
        Assert.Equal(2, Utility.GetRandSelect(new List<float> { 0, 0, 0 }));
    }

    [Fact]
    public void Windowed_choice_is_even_among_those_near_the_best()
    {
        // The window reaches down to 1 - 0.02 = 0.98, which lets 0.99 in.
        Assert.Equal([0.5, 0.5, 0], Shares(() => Utility.GetRandTopSelect(new[] { 1, 0.99f, 0.5f }, 0.02f)));
        Assert.Equal([0.5, 0, 0.5], Shares(() => Utility.GetRandLowSelect(new[] { 0.1f, 0.5f, 0.25f }, 0.2f)));
        Assert.Equal(0, Utility.GetRandTopSelect(new[] { 1f, 2 }, window: 0));
        Assert.Equal(-1, Utility.GetRandTopSelect(Array.Empty<float>()));
    }

    [Fact]
    public void A_capped_point_lies_at_the_bottom_of_its_box_whose_centre_is_not_turned()
    {
        // The quarter turn swaps the sides but leaves the centre at z = 20: the capped width of 2
        // spans z 19 to 21, and the depth of 4 spans x -2 to 2.
        var box = Spawn("{ rotation: [0, 90, 0], BoxCollider: { centre: [0, 0, 20], size: [10, 6, 4] } }")
            .Require<BoxCollider>();

        Bounds seen = Enumerable.Range(0, 2000)
            .Aggregate(Bounds.Empty, (all, _) => all.Including(Utility.RandomPosLimitXY(box, limitX: 2, limitY: 2)));

        Assert.Equal(
            new Bounds(new(-2, -3, 19), new(2, -1, 21)), new Bounds(Vector3.Round(seen.Min), Vector3.Round(seen.Max)));
    }

    [Fact]
    public void Templates_spawn_by_name_from_any_folder_and_return_only_to_their_own_pool()
    {
        Author("Object/effects/spark.yaml", "tag: Spark");
        SceneObject spark = Utility.Spawn("fx", "spark")!;
        // This gives the "enemy" pool a spark of its own, so the refusal below concerns the
        // object, not a missing pool.
        Utility.Spawn("enemy", "spark");

        Utility.Despawn("enemy", spark);
        Assert.True(spark.IsActive);
        Utility.Despawn("fx", spark);
        Assert.False(spark.IsActive);

        Assert.Same(spark, Utility.Spawn("fx", "spark"));
        Assert.Null(Utility.Spawn("fx", "ghost"));
        Assert.Equal(["template 'ghost'"], Misses.Take());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Filling_a_holder_leaves_one_copy_in_its_rest_pose(bool keepSame)
    {
        SceneObject gun = Template("{ name: gun, position: [1, 2, 3] }"), holder = Spawn("children: [{ name: other }]");
        SceneObject old = gun.Clone(holder);

        SceneObject filled = holder.FillObject(gun, keepSame);
        Step();

        Assert.Equal([filled], holder.Children);
        Assert.Equal(keepSame, filled == old);
        Assert.Equal(Vector3.Zero, filled.LocalPosition);
    }

    /// <summary>
    /// With 5000 picks a share strays by about 0.007, far less than the 0.05 that would change its
    /// rounded value.
    /// </summary>
    static double[] Shares(Func<int> choose)
    {
        int[] picks = [.. Enumerable.Range(0, 5000).Select(_ => choose())];
        return [.. Enumerable.Range(0, 3).Select(index => Math.Round(picks.Count(pick => pick == index) / 5000.0, 1))];
    }
}
