namespace ZirkPackage.Brasswick;

/// <summary>The squads that a spawner has sent out and that have not ended yet.</summary>
sealed class Brood
{
    readonly List<EnemyTrackControl> _runners = [];

    /// <summary>The enemies that are alive or still to come.</summary>
    public int Pending => _runners.Sum(static runner => runner.Pending);

    public void StartOneOf(string[] trackNodes, SceneObject anchor)
    {
        var node = EnemyTrackNode.dict[trackNodes[trackNodes.Length.PickRand()]];
        _runners.Add(EnemyTrackControl.Create(node, 0, anchor, EnemyTrackCallback));
    }

    public void Forget() => _runners.Clear();

    /// <summary>Enemies already out stay in play, with nobody to pay for them.</summary>
    public void DestroyRunners()
    {
        foreach (var runner in _runners) runner.Dismiss();
        Forget();
    }

    void EnemyTrackCallback(EnemyTrackControl trackControl, string msg)
    {
        if (msg == WaveControl.EndMessage) _runners.Remove(trackControl);
    }
}
