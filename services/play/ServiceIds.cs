namespace ZirkPackage.Brasswick;

/// <summary>The names by which the game service knows the leaderboard and the achievements.</summary>
public static class ServiceIds
{
    public const string TotalScoreBoard = "totalScore";

    public const string Stage50 = "stage50";
    public const string Stage100 = "stage100";
    public const string Stage500 = "stage500";
    public const string Stage1000 = "stage1000";
    public const string AllGuns = "allGuns";
    public const string FieldAddOns = "fieldAddOns";
    public const string SecondGunBot = "secondGunBot";
    public const string TopCard = "topCard";
}
