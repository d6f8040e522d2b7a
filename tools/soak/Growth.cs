namespace Tools;

/// <summary>
/// Judges one mode's censuses by how much each figure grows a stage: the slope of a straight line fitted through all of
/// them by least squares, once the first stages have filled the caches. A slope sees a small leak that a comparison of
/// two censuses loses in the noise from one map or wave to the next, and it needs no baseline that the leak has already
/// raised.
/// </summary>
static class Growth
{
    /// <summary>
    /// The stages of a mode that are not judged. Over them the first regions, guns and enemy kinds are loaded and kept:
    /// the campaign's managed memory climbs from about 30 to 60 MB, and the endless waves' new kinds add some 20 MB.
    /// Both are level by the twentieth stage.
    /// </summary>
    public const int WarmUpStages = 20;

    /// <summary>
    /// Fewer judged stages than this give a slope that the noise of the regions' maps can push past the limits.
    /// </summary>
    public const int LeastStagesJudged = 60;

    /// <summary>The fewest stages that a mode can be judged on, with a census after each.</summary>
    public const int StagesJudgedAtLeast = WarmUpStages + LeastStagesJudged;

    /// <summary>
    /// The most that a figure may grow a stage. Over 80 judged stages the clean game's slopes are about 0.11 MB of
    /// managed memory in the campaign and 0.06 MB in the endless mode; 0.12 to 0.15 MB and 0.03 to 0.05 MB of
    /// resident memory, which follows the collector's choices; no lasting object or component; and 0.02 listeners. A
    /// quarter of a megabyte kept at each stage must fail, and so must a single object, component or handler that
    /// outlives each stage.
    /// </summary>
    static readonly Limit[] Limits =
    [
        new("managed memory", " MB", census => census.ManagedMb, 0.15),
        new("resident memory", " MB", census => census.ResidentMb, 0.2),
        new("lasting objects", "", census => census.Lasting.Objects, 0.5),
        new("lasting components", "", census => census.Lasting.Components, 0.5),
        new("machines", "", census => census.Machines, 0.05),
        new("listeners", "", census => census.Lasting.Listeners, 0.5),
        new("atlas pages", "", census => census.AtlasPages, 0.05),
    ];

    /// <summary>A static collection may gain one item in two stages: more, over so many stages, is a leak.</summary>
    const double MostItemsPerStage = 0.5;

    /// <summary>Static collections that are sized by the stage's number, and so grow with it by design.</summary>
    static readonly string[] SizedByStage =
    [
        // Each endless stage draws one horde more than the one before.
        "InfinityEnemyTrack.currentTrack",
    ];

    /// <summary>
    /// The slope of every figure after the warm-up of a mode whose first stage came after <paramref name="before"/>
    /// stages, and a fault for each slope over its limit, or for a run too short to judge.
    /// </summary>
    public static (List<Measure> Slopes, List<string> Faults) Judge(
        string mode, IReadOnlyList<Census> censuses, int before)
    {
        Census[] judged = [.. censuses.Where(census => census.Stages > before + WarmUpStages)];
        if (judged.Length < 2 || judged[^1].Stages - judged[0].Stages + 1 < LeastStagesJudged)
            return ([], [$"the {mode} mode played too few stages to judge growth: {LeastStagesJudged} are needed"
                + $" after the first {WarmUpStages}"]);

        IEnumerable<Limit> collections = judged[^1].Collections.Keys.Except(SizedByStage).Order(StringComparer.Ordinal).Select(name =>
            new Limit(name, " items", census => census.Collections.GetValueOrDefault(name), MostItemsPerStage));
        List<Measure> slopes = [.. Limits.Concat(collections).Select(limit =>
            new Measure(limit, Slope([.. judged.Select(census => (census.Stages, limit.Of(census)))])))];
        List<string> faults = [.. slopes.Where(each => each.PerStage > each.Limit.MostPerStage).Select(each =>
            $"in the {mode} mode, {each.Limit.Name} grew by {each.PerStage:0.###}{each.Limit.Unit} a stage"
            + $" over stages {judged[0].Stages} to {judged[^1].Stages}, more than {each.Limit.MostPerStage}")];
        return (slopes, faults);
    }

    /// <summary>The slope of the least-squares line through the points; zero if they share one x.</summary>
    public static double Slope(IReadOnlyList<(double X, double Y)> points)
    {
        double meanX = points.Average(point => point.X), meanY = points.Average(point => point.Y);
        double spread = points.Sum(point => (point.X - meanX) * (point.X - meanX));
        return spread == 0 ? 0 : points.Sum(point => (point.X - meanX) * (point.Y - meanY)) / spread;
    }

    public sealed record Limit(string Name, string Unit, Func<Census, double> Of, double MostPerStage);

    public sealed record Measure(Limit Limit, double PerStage);
}
