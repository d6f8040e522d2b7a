using System.CommandLine;
using ZirkPackage.Brasswick;

namespace Tools;

sealed class EndlessAutoplayCommand : AutoplayCommand
{
    readonly Option<bool> _thrifty = new("--thrifty") { Description = "Takes only what is free." };

    public EndlessAutoplayCommand()
        : base("endless", "Plays until one stage is lost three times, and prints a line for each.") => Add(_thrifty);

    protected override void Play(GameRun run, SkillLevel skill, int stages, ParseResult line, Verdict verdict)
    {
        var player = new Defender(run, skill, line.GetValue(_thrifty));
        player.Play(stages);
        verdict.Report("stagesCleared", player.StagesCleared);
        verdict.Report("stagesFailed", player.StagesFailed);
        // An endless run has no last stage: it stops at the stages asked for, or when the player gives up.
        verdict.Report("endedBy", player.HasGivenUp ? "givingUp" : "stagesAsked");
    }
}
