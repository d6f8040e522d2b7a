namespace ZirkPackage.Brasswick;

/// <summary>One distance band of a wave: squads that come one after another.</summary>
[Serializable]
public struct AreaTrack(EnemyPosType posType)
{
    public EnemyPosType _posType = posType;
    /// <summary>Ids of track nodes.</summary>
    public string[] _enemyTrack = [];

    public AreaTrack() : this(EnemyPosType.Near)
    {
    }

    internal readonly bool IsPlayable =>
        _enemyTrack?.All(id => id is not null && EnemyTrackNode.dict.ContainsKey(id)) == true;

    public readonly float GetTrackLimitTime() => _enemyTrack.Sum(id => EnemyTrackNode.dict[id]._timeWindow.max);
}
