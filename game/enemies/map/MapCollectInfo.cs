namespace ZirkPackage.Brasswick;

/// <summary>The areas of the map's scene.</summary>
public sealed class MapCollectInfo : UpdatableSingletone<MapCollectInfo>
{
    /// <summary>By area: true while its outline fades in, false while it fades out.</summary>
    [RunTime] public bool[] _areaLineFade = [];

    public void AllFadeIn() => Array.Fill(_areaLineFade, true);
}
