namespace ZirkPackage.Brasswick;

/// <summary>
/// What a game service's operator would set up: the achievements, and the scores a fresh board starts with.
/// </summary>
public sealed class LocalServiceTables : Pref<LocalServiceTables>
{
    public Achievement[] achievements = [];

    /// <summary>As on an arcade machine, the house has set some scores to beat.</summary>
    public HouseScore[] houseScores = [];

    public sealed class Achievement
    {
        public required string id;
        public required Sprite icon;
        [Names(NameKind.Text)] public required string title, goal;
    }

    public sealed class HouseScore
    {
        public required string name;
        public required long score;
    }
}
