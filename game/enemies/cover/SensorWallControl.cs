namespace ZirkPackage.Brasswick;

/// <summary>A wall that is there only while the player is at, or heading for, one of its stand points.</summary>
public sealed class SensorWallControl : BarricadeControl
{
    /// <summary>Further stand points that it serves.</summary>
    public string[] _combinePosId = [];
    public required SceneObject _wallAnchor;

    protected override void OnPlayerHeadsFor(string pointId) =>
        _wallAnchor.SetActive(pointId == _playerPointId || _combinePosId.Contains(pointId));
}
