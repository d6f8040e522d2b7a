namespace ZirkPackage.Brasswick;

/// <summary>One wave of a stage: three distance bands whose squads come side by side.</summary>
[Serializable]
public struct AreaWave()
{
    const float FarBandFrom = 0.5f;

    /// <summary>
    /// By a point's difficulty, how far up a band's list of tiers a draw reaches. Past 1 it favours the top.
    /// </summary>
    static readonly Range Reach = new(0.2f, 1.5f);

    public bool _isBossWave;
    public AreaTrack _near = new();
    public AreaTrack _middle = new();
    public AreaTrack _far = new();

    internal readonly bool IsPlayable => _near.IsPlayable && _middle.IsPlayable && _far.IsPlayable;

    public readonly float GetLimitTime() =>
        Math.Max(_near.GetTrackLimitTime(), Math.Max(_middle.GetTrackLimitTime(), _far.GetTrackLimitTime()));

    public readonly string[] GetEnemyTrackTypes() =>
        [.. _near._enemyTrack.Union(_middle._enemyTrack).Union(_far._enemyTrack)];

    /// <summary>The most of each kind that it has out at once: a band sends its squads one after another.</summary>
    public readonly Dictionary<string, int> MostAtOnce()
    {
        Dictionary<string, int> most = [];
        foreach (var band in (ReadOnlySpan<AreaTrack>)[_near, _middle, _far])
        {
            foreach (var squads in band._enemyTrack.Select(id => EnemyTrackNode.dict[id]).GroupBy(node => node._enemyId))
                most[squads.Key] = most.GetValueOrDefault(squads.Key) + squads.Max(node => node.Strength);
        }
        return most;
    }

    /// <summary>Draws that many squads from the bands' track nodes, which are ordered by tier.</summary>
    public void RandomizeWave(List<string> near, List<string> middle, List<string> far, int num, float difficult)
    {
        List<string>[] candidates = [near, middle, far];
        int[] weights = [near.Count, middle.Count, difficult >= FarBandFrom ? far.Count : 0];
        _isBossWave = false;
        (_near, _middle, _far) = (new(EnemyPosType.Near), new(EnemyPosType.Middle), new(EnemyPosType.Far));
        for (int squad = 0; squad < num; squad++)
        {
            int band = Utility.GetRandSelect(weights);
            var nodes = candidates[band];
            int rank = Maths.Floor(Dice.Float() * Reach.Lerp(difficult) * nodes.Count);
            Append((EnemyPosType)band, nodes[Math.Min(rank, nodes.Count - 1)]);
        }
    }

    /// <summary>The same, and then one of the bosses at the end of its band.</summary>
    public void RandomizeWave(
        List<string> near, List<string> middle, List<string> far, List<string> boss, int num, float difficult)
    {
        RandomizeWave(near, middle, far, num, difficult);
        string id = boss[boss.Count.PickRand()];
        _isBossWave = true;
        Append(Data.enemy.MakeEnemyState(id, ZirkVector2Int.zero)._posType, id);
    }

    void Append(EnemyPosType band, string trackId)
    {
        ref var track = ref band == EnemyPosType.Near ? ref _near
            : ref band == EnemyPosType.Middle ? ref _middle
            : ref _far;
        track._enemyTrack = [.. track._enemyTrack, trackId];
    }
}
