using System.CommandLine;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays many stages of both modes in one process, and prints what stays alive after each few. What grows from one
/// census to the next is a leak; the verdict fails on memory or objects that keep growing.
/// </summary>
sealed class SoakCommand : Command
{
    /// <summary>The growth from the first census that is still noise: caches fill as new places and enemies appear.</summary>
    const double MostGrowth = 1.25;

    /// <summary>A static collection that stays this small is no leak, however it grows.</summary>
    const int SmallCollection = 200;

    readonly Option<int> _stages = new("--stages")
    { Description = "Stages in all, half of them in each mode.", DefaultValueFactory = _ => 100 };
    readonly Option<int> _every = new("--every")
    { Description = "Stages from one census to the next.", DefaultValueFactory = _ => 10 };

    public SoakCommand() : base("soak", "Plays many stages in one process, and fails if memory or live objects grow.")
    {
        Add(_stages);
        Add(_every);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            using var run = new GameRun(RunOptions.From(line));
            run.Start();
            CampaignAutoplayCommand.GrantBaseUpgrades();
            Soak(run, line.GetValue(_stages), Math.Max(1, line.GetValue(_every)), verdict);
        }));
    }

    static void Soak(GameRun run, int stages, int every, Verdict verdict)
    {
        int played = 0;
        List<Census> PlayAndCount(Func<Playthrough> newPlayer, int most)
        {
            List<Census> censuses = [];
            for (var player = newPlayer(); played < most;)
            {
                int before = player.StagesCleared + player.StagesFailed;
                player.Play(before + Math.Min(every - played % every, most - played));
                int now = player.StagesCleared + player.StagesFailed;
                if (now > before) played += now - before;
                else if (before == 0) throw new ToolException($"no stage was played\n  {GameRun.Situation}");
                else player = newPlayer();
                if (now > before && (played % every == 0 || played == most)) censuses.Add(Census.Take(played));
            }
            return censuses;
        }

        var campaign = PlayAndCount(() => new Campaigner(run, SkillLevel.Expert, difficulty: 0), stages / 2);
        LeaveCampaign(run);
        var endless = PlayAndCount(() => new Defender(run, SkillLevel.Expert, isThrifty: false), stages);
        verdict.Report("stages", played);
        CheckLevel("campaign", campaign, verdict);
        CheckLevel("endless", endless, verdict);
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

    /// <summary>Over the second half of a mode, when what its first stages fill should be full.</summary>
    static void CheckLevel(string mode, List<Census> censuses, Verdict verdict)
    {
        if (censuses.Count < 2) return;
        var (settled, last) = (censuses[(censuses.Count - 1) / 2], censuses[^1]);
        verdict.Report($"{mode}ManagedMb", last.ManagedMb);
        verdict.Report($"{mode}ResidentMb", last.ResidentMb);
        verdict.Report($"{mode}Objects", last.Objects);
        verdict.Report($"{mode}AtlasPages", last.AtlasPages);
        (string Name, double Settled, double Last)[] figures =
        [
            ("managed memory", settled.ManagedMb, last.ManagedMb), ("scene objects", settled.Objects, last.Objects),
            ("components", settled.Components, last.Components), ("machines", settled.Machines, last.Machines),
            ("listeners", settled.Listeners, last.Listeners), ("atlas pages", settled.AtlasPages, last.AtlasPages),
            .. last.Collections.Where(each => each.Value >= SmallCollection)
                .Select(each => (each.Key, (double)settled.Collections.GetValueOrDefault(each.Key), (double)each.Value)),
        ];
        foreach (var (name, before, after) in figures.Where(each => each.Last > each.Settled * MostGrowth))
            verdict.Fail($"in the {mode} mode, {name} grew from {before} to {after} between stages {settled.Stages} and {last.Stages}");
    }
}
