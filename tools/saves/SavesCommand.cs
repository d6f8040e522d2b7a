using System.CommandLine;

namespace Tools;

sealed class SavesCommand : Command
{
    readonly Option<int> _kills = new("--kills") { DefaultValueFactory = _ => 200 };
    readonly Option<int> _mutations = new("--mutations") { DefaultValueFactory = _ => 5000 };
    readonly Option<bool> _victim = new(KillTrial.VictimOption) { Hidden = true };

    public SavesCommand()
        : base("saves", "Kills the game while it saves, starts it on damaged saves and cloud copies, and times a save.")
    {
        foreach (Option option in (Option[])[_kills, _mutations, _victim]) Add(option);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            RunOptions options = RunOptions.From(line);
            if (line.GetValue(_victim)) KillTrial.SaveUntilKilled(options);
            KillTrial.Run(Name, options, line.GetValue(_kills), verdict);
            using var run = new GameRun(options);
            run.Start(GameRun.EmptyScene);
            MutationTrial.Run(run, line.GetValue(_mutations), verdict);
            SaveCostTrial.Run(run, verdict);
        }));
    }
}
