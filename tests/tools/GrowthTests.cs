using Tools;

namespace Tests;

public sealed class GrowthTests
{
    const int Stages = 100;
    const double Megabyte = 1024;

    /// <summary>What the first stages load and keep; judged with them, it would fail.</summary>
    const double Loaded = 40;

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, null)]
    [InlineData(256, 0, 0, 0, 0, 0, "managed memory grew by 0.25 MB a stage")]   // kept by the game's own objects
    [InlineData(0, 256, 0, 0, 0, 0, "resident memory grew by 0.25 MB a stage")]  // kept outside the collector's heap
    [InlineData(100, 100, 0, 0, 0, 0, null)]                                      // less than the clean game's noise allows
    [InlineData(0, 0, 1, 0, 0, 0, "lasting objects grew by 1 a stage")]           // one object left behind a stage
    [InlineData(0, 0, 0, 1, 0, 0, "lasting components grew by 1 a stage")]
    [InlineData(0, 0, 0, 0, 1, 0, "listeners grew by 1 a stage")]                 // one handler on a static event
    [InlineData(0, 0, 0, 0, 0, 1, "Cache.Entries grew by 1 items a stage")]
    public void A_figure_that_grows_a_stage_by_more_than_its_limit_fails(
        int managedKb, int residentKb, int objects, int components, int listeners, int items, string? fault)
    {
        var censuses = Enumerable.Range(1, Stages).Select(stage => Census(
            stage, managedKb / Megabyte * stage, residentKb / Megabyte * stage, items * stage,
            new(objects * stage, components * stage, listeners * stage)));

        var (_, faults) = Growth.Judge("campaign", [.. censuses], before: 0);

        Assert.Equal(fault is null ? [] : [fault], faults.Select(each => each[(each.IndexOf(", ") + 2)..each.IndexOf(" over")]));
    }

    [Fact]
    public void What_the_first_stages_load_and_keep_is_not_judged()
    {
        const double WarmUp = Growth.WarmUpStages;
        var censuses = Enumerable.Range(1, Stages)
            .Select(stage => Census(stage, Loaded * Math.Min(stage, WarmUp) / WarmUp, 0, 0));

        Assert.Empty(Growth.Judge("campaign", [.. censuses], before: 0).Faults);
    }

    [Fact]
    public void The_endless_mode_is_judged_from_its_own_first_stage_on()
    {
        // A campaign of 100 stages came first; the endless mode's own climb over its first 20 is left out.
        const double WarmUp = Growth.WarmUpStages;
        var censuses = Enumerable.Range(Stages + 1, Stages)
            .Select(stage => Census(stage, Loaded * Math.Min(stage - Stages, WarmUp) / WarmUp, 0, 0));

        Assert.Empty(Growth.Judge("endless", [.. censuses], before: Stages).Faults);
        Assert.NotEmpty(Growth.Judge("endless", [.. censuses], before: 0).Faults);
    }

    [Fact]
    public void A_run_too_short_to_judge_fails()
    {
        var censuses = Enumerable.Range(1, Growth.WarmUpStages + Growth.LeastStagesJudged - 1)
            .Select(stage => Census(stage, 0, 0, 0));

        Assert.Equal(
            [$"the campaign mode played too few stages to judge growth: {Growth.LeastStagesJudged} are needed after the first {Growth.WarmUpStages}"],
            Growth.Judge("campaign", [.. censuses], before: 0).Faults);
    }

    [Theory]
    [InlineData("--stages=159", "--stages must be at least 160")]
    [InlineData("--stages=160", null)]
    [InlineData("--every=5", null)]
    public void A_soak_too_short_to_judge_is_refused_when_it_is_parsed(string argument, string? error)
    {
        var errors = new SoakCommand().Parse([argument]).Errors.Select(each => each.Message);

        if (error is null) Assert.Empty(errors);
        else Assert.StartsWith(error, Assert.Single(errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new double[] { 0, 1, 2 }, new double[] { 1, 3, 5 }, 2)]
    [InlineData(new double[] { 1, 2, 3 }, new double[] { 2, 1, 3 }, 0.5)]
    [InlineData(new double[] { 4, 4 }, new double[] { 1, 9 }, 0)]
    public void The_slope_is_that_of_the_least_squares_line(double[] x, double[] y, double slope)
    {
        Assert.Equal(slope, Growth.Slope([.. x.Zip(y)]), precision: 9);
    }

    // Noise of a few megabytes and some hundred objects from one region's map to the next, as the clean game has, and a
    // stage's own scene that grows with its waves. Its busy regions lie evenly about the middle of the judged stages,
    // so that they add nothing to a slope.
    static Census Census(int stage, double managedMb, double residentMb, int items, Census.Outliving? kept = null)
    {
        int region = (stage - 1) / 10 % 4 is 1 or 2 ? 1 : 0;
        Census.Outliving lasting = kept ?? new(0, 0, 0);
        return new(stage, 60 + managedMb + 3 * region, 180 + residentMb + 8 * region, 1500 + 600 * region + 4 * stage,
            2500 + 1000 * region + 4 * stage, 60, 4, new(25 + lasting.Objects, 39 + lasting.Components,
                336 + lasting.Listeners + 16 * region), 0,
            new() { ["Cache.Entries"] = items, ["InfinityEnemyTrack.currentTrack"] = stage });
    }
}
