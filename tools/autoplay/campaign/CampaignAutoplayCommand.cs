using System.CommandLine;

namespace Tools;

sealed class CampaignAutoplayCommand : AutoplayCommand
{
    readonly Option<int> _difficulty = new("--difficulty") { Description = "From 0, the easiest." };

    public CampaignAutoplayCommand() : base("campaign", "Plays a run, and prints a line for each stage.") =>
        Add(_difficulty);

    protected override void Play(GameRun run, SkillLevel skill, int stages, ParseResult line, Verdict verdict)
    {
        var player = new Campaigner(run, skill, line.GetValue(_difficulty));
        player.Play(stages);
        verdict.Report("stagesCleared", player.StagesCleared);
        verdict.Report("stagesFailed", player.StagesFailed);
        verdict.Report("runCompleted", player.HasWon);
    }
}
