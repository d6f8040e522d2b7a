namespace ZirkPackage.Brasswick;

/// <summary>
/// Prepares the outlines of large meshes when it is enabled, so that showing them later costs no frame.
/// </summary>
public sealed class EnemyOutlinePrebaker : Component
{
    public Mesh[] _meshs = [];

    public void LoadSmoothNormals() => Array.ForEach(_meshs, EnemyOutline.BakeNormals);

    public void GrabMeshFilter() =>
        _meshs =
            [.. Owner.GetAllBelow<MeshView>(includeInactive: true).Select(view => view.Mesh).OfType<Mesh>().Distinct()];

    protected override void OnBuilt()
    {
        if (_meshs.Length == 0) GrabMeshFilter();
    }

    protected override void OnEnable() => LoadSmoothNormals();
}
