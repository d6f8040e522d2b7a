/*
 * Gives callers one spelling for each event: fixed names are constants, and the others are built
 * from an id, a kind or a number.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The name of every event that the game sends.</summary>
public static class AnalyticsEvents
{
    public const string Login = "login";
    public const string AdRewardBox = "Ad_RewardBox";
    public const string AdGunBuild = "Ad_GunBuild";
    public const string AdResurrection = "Ad_Resurrection";
    public const string AdDoubleReward = "Ad_DoubleReward";
    public const string AdUpgrade = "Ad_Upgrade";
    public const string AdRandomBoost = "Ad_RandomBoost";
    public const string AdAttendance = "Ad_Attendance";
    public const string AdCardFree = "Ad_CardFree";

    public static string GunTaken(string gunId) => $"GUN_{gunId}";

    public static string CardPackBought(int packIndex) => $"CardPack_{packIndex}";

    public static string AddOnBought(Enum kind) => $"Shop_{kind}";

    public static string EndlessStageReached(int stage) => $"STAGE_{stage}";

    /// <summary>
    /// Difficulty 1 or less is NEWBIE_, 2 and 3 are VETERAN_, anything higher HELLFIRE_. The area
    /// index starts at 0 but the name at 1, so (3, 0) gives VETERAN_STAGE_1.
    /// </summary>
    public static string BossCleared(int difficulty, int areaIndex) =>
        $"{difficulty switch { <= 1 => "NEWBIE_", <= 3 => "VETERAN_", _ => "HELLFIRE_" }}STAGE_{areaIndex + 1}";
}
