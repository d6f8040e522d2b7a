/*
 * Defines the saves command, which runs either as a parent or as a child of itself. Without a
 * hidden option it runs six trials one after another, all into one verdict. A hidden option makes
 * the process do the inner work of a single trial, as NumberTrial and SaveCostTrial ask of the
 * children they start.
 */
using System.CommandLine;

namespace Tools;

sealed class SavesCommand : Command
{
    readonly Option<int> _kills = new("--kills") { DefaultValueFactory = _ => 200 };
    readonly Option<int> _mutations = new("--mutations") { DefaultValueFactory = _ => 5000 };
    readonly Option<bool> _victim = new(KillTrial.VictimOption) { Hidden = true };
    readonly Option<bool> _timer = new(SaveCostTrial.TimerOption) { Hidden = true };
    readonly Option<bool> _disks = new(DiskTrials.Option) { Hidden = true };
    readonly Option<bool> _numbers = new(NumberTrial.ChildOption) { Hidden = true };

    public SavesCommand()
        : base("saves", "Kills the game while it saves, starts it on damaged saves, settings, records and cloud copies and on failing disks, and times a save.")
    {
        foreach (Option option in (Option[])[_kills, _mutations, _victim, _timer, _disks, _numbers]) Add(option);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            RunOptions options = RunOptions.From(line);
            if (line.GetValue(_victim)) KillTrial.SaveUntilKilled(options);
            if (line.GetValue(_timer))
            {
                SaveCostTrial.TimeSaves(options, verdict);
                // Without this return the child would go on to the whole set below, whose
                // SaveCostTrial.Run would start another such child, and so on without end.
                return;
            }
            if (line.GetValue(_disks))
            {
                DiskTrials.RunHere(options, verdict);
                return;
            }
            if (line.GetValue(_numbers))
            {
                NumberTrial.TryEach(options, verdict);
                return;
            }
            KillTrial.Run(Name, options, line.GetValue(_kills), verdict);
            MutationTrial.Run(options, line.GetValue(_mutations), verdict);
            SaveCostTrial.Run(Name, options, verdict);
            DiskTrials.Run(Name, options, verdict);
            // Name is passed so that the trial can start this same command again.
            NumberTrial.Run(Name, options, verdict);
            SideFileTrial.Run(options, verdict);
        }));
    }
}
