namespace ZirkPackage.Brasswick;

/// <summary>A named place in a scene. Of two with one id, the first is kept for as long as it lives.</summary>
public class MarkerArea : Component
{
    static readonly Dictionary<string, MarkerArea> area = [];

    public required string _areaID;

    static MarkerArea() => Statics.OnReset(CleanAreaData);

    public static MarkerArea? GetArea(string id) => area.GetValueOrDefault(id).IfAlive();

    public static void CleanAreaData() => area.Clear();

    public virtual Vector3 PickPos() => Owner.Position;

    protected override void OnCreate() => area[_areaID] = GetArea(_areaID) ?? this;
}

/// <summary>A named place made of the boxes on and below its object.</summary>
public sealed class MarkerAreaBox : MarkerArea
{
    public BoxCollider[] _collider = [];

    /// <summary>In each box's own units.</summary>
    public float[] _colliderVolume { get; private set; } = [];

    public void GrabCollider() => _collider = Owner.GetAllBelow<BoxCollider>(includeInactive: true);

    protected override void OnBuilt() => GrabCollider();

    protected override void OnCreate()
    {
        base.OnCreate();
        _colliderVolume = Array.ConvertAll(_collider, box => box.Size.X * box.Size.Y * box.Size.Z);
    }
}
