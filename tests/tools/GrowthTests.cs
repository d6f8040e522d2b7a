using Tools;

namespace Tests;

public sealed class GrowthTests
{
    const int Stages = 100;
    const double Megabyte = 1024;

    /// <summary>What the first stages load and keep; judged with them, it would fail.</summary>
    const double Loaded = 40;

    [Theory]
    [InlineData(0, 0, 0, 0, null)]
    [InlineData(256, 0, 0, 0, "managed memory grew by 0.25 MB a stage")]   // kept by the game's own objects
    [InlineData(0, 256, 0, 0, "resident memory grew by 0.25 MB a stage")]  // kept outside the collector's heap
    [InlineData(100, 100, 0, 0, null)]                                      // less than the clean game's noise allows
    [InlineData(0, 0, 12, 0, "scene objects grew by 12 a stage")]
    [InlineData(0, 0, 0, 1, "Cache.Entries grew by 1 items a stage")]
    public void A_figure_that_grows_a_stage_by_more_than_its_limit_fails(
        int managedKb, int residentKb, int objects, int items, string? fault)
    {
        var censuses = Enumerable.Range(1, Stages).Select(stage =>
            Census(stage, managedKb / Megabyte * stage, residentKb / Megabyte * stage, objects * stage, items * stage));

        var (_, faults) = Growth.Judge("campaign", [.. censuses], before: 0);

        Assert.Equal(fault is null ? [] : [fault], faults.Select(each => each[(each.IndexOf(", ") + 2)..each.IndexOf(" over")]));
    }

    [Fact]
    public void What_the_first_stages_load_and_keep_is_not_judged()
    {
        const double WarmUp = Growth.WarmUpStages;
        var censuses = Enumerable.Range(1, Stages)
            .Select(stage => Census(stage, Loaded * Math.Min(stage, WarmUp) / WarmUp, 0, 0, 0));

        Assert.Empty(Growth.Judge("campaign", [.. censuses], before: 0).Faults);
    }

    [Fact]
    public void The_endless_mode_is_judged_from_its_own_first_stage_on()
    {
        // A campaign of 100 stages came first; the endless mode's own climb over its first 20 is left out.
        const double WarmUp = Growth.WarmUpStages;
        var censuses = Enumerable.Range(Stages + 1, Stages)
            .Select(stage => Census(stage, Loaded * Math.Min(stage - Stages, WarmUp) / WarmUp, 0, 0, 0));

        Assert.Empty(Growth.Judge("endless", [.. censuses], before: Stages).Faults);
        Assert.NotEmpty(Growth.Judge("endless", [.. censuses], before: 0).Faults);
    }

    [Fact]
    public void A_run_too_short_to_judge_fails()
    {
        var censuses = Enumerable.Range(1, Growth.WarmUpStages + Growth.LeastStagesJudged - 1)
            .Select(stage => Census(stage, 0, 0, 0, 0));

        Assert.Equal(
            [$"the campaign mode played too few stages to judge growth: {Growth.LeastStagesJudged} are needed after the first {Growth.WarmUpStages}"],
            Growth.Judge("campaign", [.. censuses], before: 0).Faults);
    }

    [Theory]
    [InlineData(new double[] { 0, 1, 2 }, new double[] { 1, 3, 5 }, 2)]
    [InlineData(new double[] { 1, 2, 3 }, new double[] { 2, 1, 3 }, 0.5)]
    [InlineData(new double[] { 4, 4 }, new double[] { 1, 9 }, 0)]
    public void The_slope_is_that_of_the_least_squares_line(double[] x, double[] y, double slope)
    {
        Assert.Equal(slope, Growth.Slope([.. x.Zip(y)]), precision: 9);
    }

    // Noise of a few megabytes and some hundred objects from one region's map to the next, as the clean game has. Its
    // busy regions lie evenly about the middle of the judged stages, so that it adds nothing to a slope.
    static Census Census(int stage, double managedMb, double residentMb, int objects, int items)
    {
        int region = (stage - 1) / 10 % 4 is 1 or 2 ? 1 : 0;
        return new(stage, 60 + managedMb + 3 * region, 180 + residentMb + 8 * region, 1500 + objects + 600 * region,
            2500, 60, 4, 400, 0, new() { ["Cache.Entries"] = items, ["InfinityEnemyTrack.currentTrack"] = stage });
    }
}
