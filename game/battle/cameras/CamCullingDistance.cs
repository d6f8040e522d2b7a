namespace ZirkPackage.Brasswick;

/// <summary>
/// Sets how far the battle camera draws each layer: by the place's table if it has one, and by another while the
/// scope is up. A table gives metres by layer name; a layer without an entry is drawn to the far plane.
/// </summary>
public sealed class CamCullingDistance : Singleton<CamCullingDistance>
{
    public required Camera _cam;
    public Dictionary<string, float> _distance = [];
    public Dictionary<string, float> _sniperDistance = [];
    public float _minimumDist = 100;
    public bool _layerCullSpherical;

    Dictionary<string, float>? _sceneDistance;

    public Dictionary<string, float> GetDistance()
    {
        if (_sceneDistance is not { Count: > 0 }) _sceneDistance = CamCullDistanceInfo.Instance.IfAlive()?._distance;
        return _sceneDistance ?? _distance;
    }

    public void SetDistance(Dictionary<string, float> dist) => Apply(dist, _minimumDist);

    public void SwitchMode(bool isSniper)
    {
        if (isSniper) Apply(_sniperDistance);
        else SetDistance(GetDistance());
    }

    internal void Apply(Dictionary<string, float> table, float minimum = 0)
    {
        var distances = new float[Layer.Most];
        foreach (var (layer, metres) in table)
            distances[Layer.Named(layer).Index] = metres > 0 ? Math.Max(metres, minimum) : 0;
        _cam.CullDistances = distances;
    }

    protected override void OnEnable() => GameState.Instance?._onEnterSniperMode.Listener += SwitchMode;

    protected override void OnDisable() => GameState.Instance?._onEnterSniperMode.Listener -= SwitchMode;

    protected override void OnStart()
    {
        SetDistance(GetDistance());
        _cam.CullsSpherically = _layerCullSpherical;
    }
}
