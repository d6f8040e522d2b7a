namespace ZirkPackage.Brasswick;

/// <summary>A wall that is there only while the player is at, or heading for, one of its stand points.</summary>
public sealed class SensorWallControl : BarricadeControl
{
    /// <summary>Further stand points that it serves.</summary>
    public string[] _combinePosId = [];
    public required SceneObject _wallAnchor;

    protected override void OnPlayerHeadsFor(int num, string pointId)
    {
        bool isWanted = pointId == _playerPointId || _combinePosId.Contains(pointId);
        Log.Info($"wall {num} / {isWanted}");
        _wallAnchor.SetActive(isWanted);
    }
}
