namespace ZirkPackage.Brasswick;

/// <summary>A place's own table of draw distances, for <see cref="CamCullingDistance"/>.</summary>
public sealed class CamCullDistanceInfo : Singleton<CamCullDistanceInfo>
{
    public required Dictionary<string, float> _distance;

    /// <summary>Sets the table as it is, even below the camera's minimum.</summary>
    public void ForcedSet() => CamCullingDistance.Instance.IfAlive()?.Apply(_distance);

    protected override void OnEnable() => CamCullingDistance.Instance.IfAlive()?.SetDistance(_distance);
}
