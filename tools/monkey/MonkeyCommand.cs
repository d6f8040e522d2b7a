using System.CommandLine;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Lets a <see cref="Monkey"/> play in sittings, each in a new process on the save of the one before.
/// </summary>
sealed class MonkeyCommand : Command
{
    const float LongestSitting = 6 * 60;
    const long Fortune = 5_000_000;

    /// <summary>
    /// Of a sitting that plays the campaign, the part that the player who knows the way plays before it leaves the run
    /// to the monkey, which so plays about some stages in: on a map whose further points can be chosen, with the guns
    /// that the run found, where a run that it only began would show it neither.
    /// </summary>
    const float GuidedShare = 2f / 3;

    /// <summary>
    /// Of a sitting of a rich seed that shops in the endless lobby first, the part that it shops for: by then gunners
    /// are hired and armed, slots bought and cards fitted and held, which the monkey's own buying seldom comes to.
    /// </summary>
    const float ShoppingShare = 1f / 4;

    readonly Option<float> _minutes =
        new("--minutes") { Description = "Of the game's time.", DefaultValueFactory = _ => 5 };
    readonly Option<int> _seeds =
        new("--seeds") { Description = "How many seeds, from --seed on.", DefaultValueFactory = _ => 1 };
    readonly Option<float?> _sitting =
        new("--sitting") { Description = "Plays one sitting of so many seconds.", Hidden = true };
    readonly Option<bool> _rich = new("--rich") { Hidden = true };
    readonly Option<bool> _shops =
        new("--shops") { Description = "A rich sitting shops in the endless lobby first as a spender would.", Hidden = true };
    readonly Option<SkillLevel?> _guided =
        new("--guided") { Description = "How well the player who plays the campaign fights, if one does.", Hidden = true };
    readonly Option<string?> _memory = new("--memory")
    { Description = "The file through which the sittings of a run share what they learnt.", Hidden = true };

    public MonkeyCommand()
        : base("monkey", "Plays at random, and fails on an error or a dead end. Even seeds play on in a rich save, every other one shopping in the endless lobby first as a spender would; of the odd, one in two begins a new game each sitting, the other plays the campaign in one long sitting as a player who knows the way, an average one on the easiest difficulty or a novice on the hardest, and plays at random on the screens that such a player would only close, and after it.")
    {
        foreach (Option option in (Option[])[_minutes, _seeds, _sitting, _rich, _shops, _guided, _memory]) Add(option);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            if (line.GetValue(_sitting) is { } seconds)
                Sit(RunOptions.From(line), seconds, line.GetValue(_rich), line.GetValue(_shops), line.GetValue(_guided),
                    line.GetValue(_memory), verdict);
            else PlaySeeds(RunOptions.From(line), line.GetValue(_seeds), line.GetValue(_minutes) * 60, verdict);
        }));
    }

    /// <summary>The arguments of one sitting in a process of its own, on the save that the data folder holds.</summary>
    public static string[] SittingArguments(RunOptions options, float seconds) =>
        ["monkey", $"--sitting={seconds}", "--rich=false", .. options.ToArguments()];

    static void Sit(RunOptions options, float seconds, bool isRich, bool shops, SkillLevel? guide, string? memoryFile,
        Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start();
        if (isRich)
        {
            foreach (CostType currency in (CostType[])[CostType.Point, CostType.Point2, CostType.CashPoint])
                Wallet.Instance.AddCredit(currency, Fortune);
        }

        var memory = MonkeyMemory.SharedThrough(memoryFile, save: options.DataFolder);
        var monkey = new Monkey(run, memory);
        string? obstacle = guide is { } skill ? PlayTheCampaign(run, monkey, seconds * GuidedShare, skill)
            : shops ? Shop(run, seconds * ShoppingShare) : null;
        obstacle ??= monkey.Play(seconds);
        memory.Share();
        if (obstacle is not null) verdict.Fail($"stuck after {run.Seconds:0} s: {obstacle}\n  {GameRun.Situation}");
        if (obstacle is not null && options.PictureFolder is not null) run.TakePicture($"stuck-{options.Seed}");

        verdict.Report("seconds", run.Seconds);
        verdict.Report("menus", monkey.MenusSeen);
        verdict.Report("scenes", monkey.ScenesSeen);
        verdict.Report("presses", monkey.Presses.ToDictionary(pair => pair.Key, pair => new[] { pair.Value.Times, pair.Value.Changed }));
        verdict.Report("buttons", monkey.ButtonsSeen.Keys);
        // Of those that it could not judge, when and where it first saw each, for the run to tell if none could.
        verdict.Report("firstSeen", monkey.ButtonsSeen.Where(seen => !monkey.Presses.GetValueOrDefault(seen.Key).IsJudged)
            .ToDictionary());
        verdict.Report("stuck", obstacle is null ? 0 : 1);
    }

    /// <summary>
    /// Plays the campaign as a player who knows the way, and lets the monkey press on the screens that such a player
    /// only closes, so that it comes to those that a campaign shows only once it is some way in, such as the tips of a
    /// later turn, and judges them; until so many seconds are played or the run is over. Where that player found no way
    /// on, why.
    /// </summary>
    static string? PlayTheCampaign(GameRun run, Monkey monkey, float seconds, SkillLevel skill)
    {
        // An average player comes far into a run, a novice on the hardest difficulty to the screens of its loss.
        int difficulty = skill == SkillLevel.Novice ? PrefBrasswick.Instance._difficult.Length - 1 : 0;
        var campaigner = new Campaigner(run, skill, difficulty) { Curiosity = monkey.PressOnce };
        try
        {
            for (int played = 0; run.Seconds < seconds && !campaigner.HasWon; played++)
            {
                campaigner.Play(played + 1);
                if (campaigner.StagesCleared + campaigner.StagesFailed <= played) return null;
            }
            // It leaves a run that goes on at the map, as its player would, rather than at the end of a fight.
            if (!campaigner.HasWon)
                new Campaigner(run, skill, difficulty) { Curiosity = monkey.PressOnce, LeavesAtMap = true }.Play(1);
            return null;
        }
        catch (ToolException failure)
        {
            return $"playing the campaign, {failure.Message}";
        }
    }

    /// <summary>
    /// Spends in the endless lobby, by its screens, as a player who buys whatever helps would, until so many seconds
    /// are played; where it found no way on, why.
    /// </summary>
    static string? Shop(GameRun run, float seconds)
    {
        try
        {
            new Defender(run, SkillLevel.Average, isThrifty: false) { LeavesAt = seconds }.Play(mostStages: 1);
            return null;
        }
        catch (ToolException failure)
        {
            return $"shopping in the endless lobby, {failure.Message}";
        }
    }

    void PlaySeeds(RunOptions options, int seeds, float seconds, Verdict verdict)
    {
        // What the sittings learn of the screens, outside the game's data folders.
        DirectoryInfo learnt = Directory.CreateTempSubdirectory("brasswick-monkey-");
        string memory = Path.Combine(learnt.FullName, "memory.json");
        List<ToolProcess>[] played;
        try
        {
            played = ToolProcess.SideBySide([.. Enumerable.Range(options.Seed, seeds)], seed =>
                PlaySeed(options with { Seed = seed }, seconds, memory));
        }
        finally
        {
            learnt.Delete(recursive: true);
        }
        ToolProcess[] sittings = [.. played.SelectMany(each => each)];

        var presses = DeadEnds.Sum(sittings.Select(PressesOf));
        string[] faults = [.. DeadEnds.Faults(presses, [.. sittings.SelectMany(sitting => sitting.Names("scenes")).Distinct()])];
        foreach (string fault in faults) verdict.Fail($"a dead end: {fault}");

        string[] unjudged = [.. sittings.SelectMany(sitting => sitting.Names("buttons")).Distinct()
            .Where(button => !presses.GetValueOrDefault(button).IsJudged)
            .Order(StringComparer.Ordinal)];
        foreach (string button in unjudged)
        {
            Console.WriteLine($"not judged: {button}, pressed {presses.GetValueOrDefault(button).Times} times");
            for (int seed = 0; seed < seeds; seed++)
            {
                foreach (var (sitting, number) in played[seed].Select((sitting, index) => (sitting, index + 1)))
                {
                    if (sitting.Figures["firstSeen"]?[button] is { } seen)
                        Console.WriteLine($"  seen by seed {options.Seed + seed} in its sitting {number}, {seen}");
                }
            }
        }

        verdict.Report("sittings", sittings.Length);
        verdict.Report("menusSeen", sittings.SelectMany(sitting => sitting.Names("menus")).Distinct().Count());
        verdict.Report("presses", presses.Values.Sum(each => each.Times));
        verdict.Report("buttonsPressed", presses.Count);
        verdict.Report("buttonsJudged", presses.Values.Count(each => each.IsJudged));
        verdict.Report("buttonsNotJudged", unjudged.Length);
        verdict.Report("deadEnds", faults.Length);
        verdict.Report("stuck", sittings.Sum(sitting => sitting.Number("stuck")));
        verdict.Include(sittings);
    }

    static Dictionary<string, DeadEnds.Presses> PressesOf(ToolProcess sitting) =>
        sitting.Figures["presses"]?.AsObject().ToDictionary(
            pair => pair.Key,
            pair => new DeadEnds.Presses(pair.Value![0]!.GetValue<int>(), pair.Value[1]!.GetValue<int>())) ?? [];

    List<ToolProcess> PlaySeed(RunOptions options, float seconds, string memory)
    {
        DirectoryInfo? temporary = options.DataFolder is null ? Directory.CreateTempSubdirectory("brasswick-") : null;
        var dice = new Random(options.Seed);
        bool isRich = options.Seed % 2 == 0;
        // Of the rich seeds, every other one shops in the endless lobby at first, and the monkey buys what the rest have.
        bool shops = options.Seed % 4 == 2;
        // Of the seeds that play the campaign, every other one is a novice, who loses its runs.
        SkillLevel? guide = options.Seed % 4 != 3 ? null : options.Seed % 8 == 3 ? SkillLevel.Average : SkillLevel.Novice;
        List<ToolProcess> sittings = [];
        while (seconds > 0 && sittings.All(sitting => sitting.Passed))
        {
            // A poor seed's sittings each begin a new game, so that the tips and screens that a player meets once
            // come again; a rich seed's go on in one, so that they get deep into it, and so do those of a seed that
            // plays the campaign, each sitting a new run of it, so that the screens of a second run come too. Those
            // sit as long as they may, for a run that is cut short meets the screens of its later turns never.
            if (!isRich && guide is null && temporary is not null)
            {
                temporary.Delete(recursive: true);
                temporary.Create();
            }
            RunOptions next = options with
            {
                Seed = dice.Next(),
                DataFolder = options.DataFolder ?? temporary!.FullName,
                Date = options.Date.AddDays(sittings.Count),
            };
            float length = MathF.Min(seconds, guide is null ? dice.Next((int)LongestSitting) + 1 : LongestSitting);
            sittings.Add(ToolProcess.Run(
                [
                    Name, $"{_sitting.Name}={length}", $"{_rich.Name}={isRich}", $"{_shops.Name}={shops}",
                    $"{_memory.Name}={memory}", .. guide is { } skill ? [$"{_guided.Name}={skill}"] : (string[])[],
                    .. next.ToArguments(),
                ]));
            seconds -= (float)sittings[^1].Number("seconds");
        }

        if (sittings is [.., { Passed: false } last])
            Console.WriteLine(
                $"seed {options.Seed}, sitting {sittings.Count}:\n{string.Join('\n', last.Lines.Distinct().Take(25))}");
        temporary?.Delete(recursive: true);
        return sittings;
    }
}
