using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays from the title by mouse and keys, with every player that the tools have, and reports the menus of the content
/// that none of them opened. The rich monkeys, the player who buys guns for good and the one who buys card packs until it
/// can merge them are given their money by code.
/// Each player plays in processes of its own, on a save of its own, side by side.
/// </summary>
sealed class ReachCommand : Command
{
    const string Opened = "opened";
    const float LongestSitting = 6 * 60;
    const int LinesOfAFailure = 25;

    /// <summary>What a sitting of the monkey calls the menus that it saw.</summary>
    const string MonkeyMenus = "menus";

    readonly Option<float> _minutes = new("--minutes")
    { Description = "Of each monkey's game time.", DefaultValueFactory = _ => 30 };
    readonly Option<int> _seeds = new("--seeds")
    { Description = "Monkeys on new saves and on rich ones, and runs of each campaign.", DefaultValueFactory = _ => 3 };
    readonly Option<int> _stages = new("--stages")
    { Description = "Endless stages for the autoplayer.", DefaultValueFactory = _ => 40 };
    readonly Option<string?> _player = new("--player") { Hidden = true };

    public ReachCommand()
        : base("reach", "Plays from the title by mouse and keys, and fails if a menu not marked spare never opened.")
    {
        foreach (Option option in (Option[])[_minutes, _seeds, _stages, _player]) Add(option);
        // Each player copies the save of --data-dir, if given, to a folder of its own.
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            RunOptions options = RunOptions.From(line);
            if (line.GetValue(_player) is not { } player) Survey(options, line, verdict);
            else Play(Explorer.Named(player, line.GetValue(_seeds)), options, line.GetValue(_stages), verdict);
        }));
    }

    void Survey(RunOptions options, ParseResult line, Verdict verdict)
    {
        var clock = Stopwatch.StartNew();
        var screens = new Screens();
        Explorer[] explorers = Explorer.All(line.GetValue(_seeds));
        float monkeySeconds = line.GetValue(_minutes) * 60;
        (string Name, bool StartsNew, Func<RunOptions, ToolProcess[]> Play)[] players =
        [
            .. explorers.Index().Select(each => (each.Item.Name, each.Item.StartsNew,
                (Func<RunOptions, ToolProcess[]>)(given =>
                    [Explore(each.Item, given with { Seed = given.Seed + each.Index }, line)]))),
            .. Enumerable.Range(options.Seed, 2 * line.GetValue(_seeds)).Select(seed => ($"monkey {seed}", false,
                (Func<RunOptions, ToolProcess[]>)(given =>
                    MonkeySittings(given with { Seed = seed }, isRich: seed % 2 == 0, monkeySeconds)))),
        ];

        ToolProcess[][] played = ToolProcess.SideBySide(players, player =>
        {
            using var save = new SaveCopy(player.StartsNew ? null : options.DataFolder);
            return player.Play(options with { DataFolder = save.Folder });
        });

        var opened = played.SelectMany(runs => runs).SelectMany(run => run.Names(Opened))
            .Select(MenuRecorder.NameOf).ToHashSet();
        string[] unreached = [.. screens.All.Except(opened).Except(screens.Spare)];
        var runsOf = players.Zip(played).ToDictionary(each => each.First.Name, each => each.Second);
        var failed = Failures(runsOf).ToArray();

        foreach (var (player, failure) in failed)
        {
            string[] lines = [.. runsOf[player].SelectMany(run => run.Lines).Distinct().Take(LinesOfAFailure)];
            Console.WriteLine($"{player}:\n{string.Join('\n', lines)}");
            verdict.Fail($"{player}: {failure}");
        }
        foreach (string name in unreached) verdict.Fail($"nothing opened {name}");
        foreach (string name in screens.Spare.Intersect(opened)) verdict.Fail($"{name} is marked spare, but it opened");

        verdict.Report("menus", screens.All.Length);
        verdict.Report("reached", screens.All.Intersect(opened).Count());
        verdict.Report("unreached", unreached);
        verdict.Report("spare", screens.Spare);
        verdict.Report("stuckPlayers", failed.Select(each => each.Player).ToArray());
        verdict.Report("seconds", Math.Round(clock.Elapsed.TotalSeconds));
        // What the players logged and missed counts here as the survey's own.
        verdict.Include(played.SelectMany(runs => runs));
    }

    /// <summary>Each player of whose runs one got stuck, crashed, or logged an error or a miss, and how.</summary>
    public static IEnumerable<(string Player, string Failure)> Failures(IReadOnlyDictionary<string, ToolProcess[]> runsOf) =>
        runsOf.Where(each => each.Value.Any(HasFailed)).Select(each => (each.Key, WhatWentWrong(each.Value)));

    /// <summary>A run that got stuck, crashed, or logged an error or a miss.</summary>
    static bool HasFailed(ToolProcess run) => !run.Passed || run.Number("errors") + run.Number("misses") > 0;

    /// <summary>The first reason that the player's runs gave for failing, or what their closing lines tell.</summary>
    static string WhatWentWrong(ToolProcess[] runs)
    {
        const string Failed = "failed: ";
        if (runs.SelectMany(run => run.Lines).FirstOrDefault(line => line.StartsWith(Failed, StringComparison.Ordinal))
            is { } reason)
            return reason[Failed.Length..];
        if (runs.Any(run => run.Figures.Count == 0)) return "crashed";
        return $"met {runs.Sum(run => run.Number("errors"))} errors and {runs.Sum(run => run.Number("misses"))} misses";
    }

    ToolProcess Explore(Explorer explorer, RunOptions options, ParseResult line) => ToolProcess.Run(
    [
        Name, $"{_player.Name}={explorer.Name}", $"{_stages.Name}={line.GetValue(_stages)}",
        $"{_seeds.Name}={line.GetValue(_seeds)}", .. options.ToArguments(),
    ]);

    /// <summary>Sittings one after another on the same save, a day apart, as a player comes back.</summary>
    static ToolProcess[] MonkeySittings(RunOptions options, bool isRich, float seconds)
    {
        var dice = new Random(options.Seed);
        List<ToolProcess> sittings = [];
        while (seconds > 0 && sittings.All(sitting => sitting.Passed))
        {
            RunOptions next = options with { Seed = dice.Next(), Date = options.Date.AddDays(sittings.Count) };
            float length = MathF.Min(seconds, dice.Next((int)LongestSitting) + 1);
            sittings.Add(ToolProcess.Run(["monkey", $"--sitting={length}", $"--rich={isRich}", .. next.ToArguments()]));
            seconds -= MathF.Max((float)sittings[^1].Number("seconds"), 1);
        }
        return [.. sittings.Select(sitting => sitting with { Figures = WithOpened(sitting.Figures) })];

        static JsonObject WithOpened(JsonObject figures)
        {
            var copy = (JsonObject)figures.DeepClone();
            copy[Opened] = figures[MonkeyMenus]?.DeepClone();
            return copy;
        }
    }

    static void Play(Explorer player, RunOptions options, int stages, Verdict verdict)
    {
        using var run = new GameRun(options);
        var recorder = new MenuRecorder(run);
        try
        {
            player.Play(run, stages, verdict);
        }
        finally
        {
            verdict.Report("seconds", run.Seconds);
            verdict.Report(Opened, recorder.Opened.Order(StringComparer.Ordinal).ToArray());
        }
    }
}
