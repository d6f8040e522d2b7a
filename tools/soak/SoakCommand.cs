/*
 * Drives one game run through two halves, campaign first and endless second, in the same process,
 * so that whatever the first leaves behind is still there in the second. The command's action
 * starts the run, grants upgrades and hands over to Soak, which plays in steps and takes a census
 * at each interval. Judging waits until both modes are played, so growth in the campaign does not
 * cut the endless half short. One running count of stages spans both modes, and the second mode's
 * warm-up is measured from where the first ended.
 */
using System.CommandLine;
using System.Globalization;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays many stages of both modes in one process, and takes a census of what stays alive after each. The verdict
/// fails on memory or objects that grow from stage to stage, as <see cref="Growth"/> judges it.
/// </summary>
sealed class SoakCommand : Command
{
    /// <summary>Of the slopes printed, those nearest their limits; the report holds memory's and the scenes' own.</summary>
    const int ShownSlopes = 8, TrackedSlopes = 4;

    readonly Option<int> _stages = new("--stages")
    { Description = "Stages in all, half of them in each mode.", DefaultValueFactory = _ => 200 };
    readonly Option<int> _every = new("--every")
    { Description = "Stages from one census to the next.", DefaultValueFactory = _ => 1 };

    public SoakCommand() : base("soak", "Plays many stages in one process, and fails if memory or live objects grow.")
    {
        // The least accepted is 160: each mode then plays 80, and with a census after every stage
        // those numbered 21 to 80 are judged, exactly the 60 needed. The halving rounds down, so
        // 159 gives the campaign 79 and is refused.
        _stages.Validators.Add(result =>
        {
            // A value that is no number has an error of its own.
            if (result.Tokens is [{ Value: var given }] && int.TryParse(given, CultureInfo.InvariantCulture, out int stages)
                && stages / 2 < Growth.StagesJudgedAtLeast)
                result.AddError($"{_stages.Name} must be at least {2 * Growth.StagesJudgedAtLeast}: each mode plays half"
                    + $" of them, and its growth is judged over {Growth.LeastStagesJudged} stages after the first"
                    + $" {Growth.WarmUpStages}");
        });
        Add(_stages);
        Add(_every);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            using var run = new GameRun(RunOptions.From(line));
            run.Start();
            CampaignAutoplayCommand.GrantBaseUpgrades();
            // An interval of zero or less becomes 1, since the remainder by zero in Soak would
            // throw.
            Soak(run, line.GetValue(_stages), Math.Max(1, line.GetValue(_every)), verdict);
        }));
    }

    static void Soak(GameRun run, int stages, int every, Verdict verdict)
    {
        // Shared by both calls of PlayAndCount, so the second call's limit is the total for both
        // modes, not its own share.
        int played = 0;
        List<Census> PlayAndCount(Func<Playthrough> newPlayer, int most)
        {
            List<Census> censuses = [];
            for (var player = newPlayer(); played < most;)
            {
                int before = player.StagesCleared + player.StagesFailed;
                // The player counts its own stages, so the target is its count plus the steps to
                // the next census or the end. With an interval of 4 and 6 stages played, it is
                // asked for 2 more.
                player.Play(before + Math.Min(every - played % every, most - played));
                int now = player.StagesCleared + player.StagesFailed;
                // A player that stops advancing is replaced by a new one, but if it never played a
                // stage, another would loop forever, so that throws.
                if (now > before) played += now - before;
                else if (before == 0) throw new ToolException($"no stage was played\n  {GameRun.Situation}");
                else player = newPlayer();
                // Without the check for progress, replacing a player right on an interval would
                // take the same census twice.
                if (now > before && (played % every == 0 || played == most)) censuses.Add(Census.Take(played));
            }
            return censuses;
        }

        var campaign = PlayAndCount(() => new Campaigner(run, SkillLevel.Expert, difficulty: 0), stages / 2);
        int campaignStages = played;
        LeaveCampaign(run);
        var endless = PlayAndCount(() => new Defender(run, SkillLevel.Expert, isThrifty: false), stages);
        verdict.Report("stages", played);
        Judge("campaign", campaign, before: 0, verdict);
        Judge("endless", endless, before: campaignStages, verdict);
    }

    /// <summary>Goes back from the stage map to the choice of modes, as a player would.</summary>
    static void LeaveCampaign(GameRun run)
    {
        const float GlanceSeconds = 0.5f, MostSeconds = 60;
        new Campaigner(run, SkillLevel.Expert, difficulty: 0) { LeavesAtMap = true }.Play(int.MaxValue);
        var clicker = new Clicker(run);
        for (float deadline = run.Seconds + MostSeconds; !Clicker.OpenMenus.Any(menu => menu is MenuGameSelect);)
        {
            if (run.Seconds > deadline) throw new ToolException($"could not leave the campaign\n  {GameRun.Situation}");
            clicker.Back();
            run.StepFor(GlanceSeconds);
        }
    }

    static void Judge(string mode, List<Census> censuses, int before, Verdict verdict)
    {
        var (slopes, faults) = Growth.Judge(mode, censuses, before);
        // Dividing by the limit makes different units comparable: 0.1 MB against 0.15 ranks above
        // 0.2 objects against 0.5.
        Console.WriteLine($"growth a stage in the {mode} mode: " + string.Join(", ", slopes
            .Where(each => each.PerStage != 0)
            .OrderByDescending(each => each.PerStage / each.Limit.MostPerStage)
            .Take(ShownSlopes)
            .Select(each => $"{each.Limit.Name} {each.PerStage:0.###}{each.Limit.Unit}")));
        // Takes the first entries in the order of Growth's limits, so reordering those changes
        // which figures are reported.
        foreach (Growth.Measure each in slopes.Take(TrackedSlopes))
        {
            string name = string.Concat(each.Limit.Name.Split(' ').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
            verdict.Report($"{mode}{name}PerStage", Math.Round(each.PerStage, 4));
        }
        if (censuses is [.., var last])
        {
            verdict.Report($"{mode}ManagedMb", last.ManagedMb);
            verdict.Report($"{mode}ResidentMb", last.ResidentMb);
            verdict.Report($"{mode}Objects", last.Objects);
            verdict.Report($"{mode}AtlasPages", last.AtlasPages);
        }
        foreach (string fault in faults) verdict.Fail(fault);
    }
}
