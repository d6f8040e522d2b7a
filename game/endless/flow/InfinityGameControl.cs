namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's steps, which the state machines call by name.</summary>
public sealed partial class InfinityGameControl : ModelOnScene<InfinityGameControl>
{
    const int StagesPerStandPoint = 2;

    /// <summary>The place of a stage and the stand point in it. The places come round again after the last.</summary>
    public static Background? GetCurrentBackground(int stageNum, out int pointNum)
    {
        pointNum = stageNum / StagesPerStandPoint;
        if (Background._infinityBgFullPointCount != 0) pointNum %= Background._infinityBgFullPointCount;
        foreach (var place in Background._infinityBg)
        {
            if (pointNum < place._playerPosNum) return place;
            pointNum -= place._playerPosNum;
        }
        pointNum = 0;
        return null;
    }
}
