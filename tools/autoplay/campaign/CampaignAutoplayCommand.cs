/*
 * Plays one campaign run from the command line: it grants the base upgrades if asked, lets a
 * Campaigner play up to the given number of stages, then reports its counts. An exception out of
 * the play leaves all three unreported.
 */
using System.CommandLine;
using ZirkPackage.Brasswick;

namespace Tools;

sealed class CampaignAutoplayCommand : AutoplayCommand
{
    readonly Option<int> _difficulty = new("--difficulty") { Description = "From 0, the easiest." };
    readonly Option<bool> _upgraded = new("--upgraded")
    { Description = "Starts with every base upgrade at its highest level, but no permanent gun." };

    public CampaignAutoplayCommand() : base("campaign", "Plays a run, and prints a line for each stage.")
    {
        Add(_difficulty);
        Add(_upgraded);
    }

    protected override void Play(GameRun run, SkillLevel skill, int stages, ParseResult line, Verdict verdict)
    {
        // Granted before the play starts, so that the run is begun with the upgrades in place.
        if (line.GetValue(_upgraded)) GrantBaseUpgrades();
        var player = new Campaigner(run, skill, line.GetValue(_difficulty));
        player.Play(stages);
        verdict.Report("stagesCleared", player.StagesCleared);
        verdict.Report("stagesFailed", player.StagesFailed);
        verdict.Report("runCompleted", player.HasWon);
    }

    internal static void GrantBaseUpgrades()
    {
        // Guns are left out, as the option promises no permanent one.
        foreach (var upgrade in PrefBrasswick.Instance._baseProp.Where(each => each._type != BasePropType.Gun))
            Data.baseProp.SetPropLevel(upgrade._type, upgrade._maxLevel);
    }
}
