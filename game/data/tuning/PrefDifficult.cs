namespace ZirkPackage.Brasswick;

/// <summary>One difficulty of the campaign.</summary>
public struct PrefDifficult
{
    public int _diffIndex;
    public float _scoreMultiplier;
    public float _clearMidBossMedal;
    public float _clearMedal;
    /// <summary>How many enemies may attack at once.</summary>
    public int _shareAtkCount;

    public readonly string Name => Data.difficult.Name(_diffIndex);

    public readonly Sprite? Icon => Data.difficult.Icon(_diffIndex);

    public readonly string Desc => Data.difficult.Desc(_diffIndex);
}
