namespace ZirkPackage;

public enum MissionType { Daily, Once }

/// <summary>A row of the mission table.</summary>
public sealed class MissionEntity : ModelList<MissionEntity>
{
    public MissionType type;
    public int completeStep;
    [Names(NameKind.Text)] public string nameCode = "";
    public string descID = "";
    public Asset? descObject;
    public RewardPack reward = new();

    public static IEnumerable<MissionEntity> dailyMission => OfType(MissionType.Daily);

    public static IEnumerable<MissionEntity> onceMission => OfType(MissionType.Once);

    static IEnumerable<MissionEntity> OfType(MissionType type) => list?.Where(row => row.type == type) ?? [];
}

/// <summary>What a mission promises. Paying it is up to whoever shows the missions.</summary>
public struct RewardPack()
{
    public string id = "";
    public List<Cost> goodCost = [];
    public List<string> itemId = [];
    public List<string> flagSetup = [];
}
