namespace ZirkPackage.Brasswick;

/// <summary>A coloured line round the meshes of the <see cref="EDRMat"/> beside it.</summary>
public sealed class EnemyOutline : Component
{
    public const int None = -1, Warning = 0, Health = 1, Ammo = 2;

    public MeshView[] _outlineRenderers = [];
    public bool _outlineAtEnable;

    public int _currentColor { get; private set; } = None;

    public void StartOutline(int colorIndex) =>
        Show(colorIndex, [PrefBrasswick.Instance._matOutlineMask, PrefBrasswick.Instance._matOutlineFill[colorIndex]]);

    public void StopOutline()
    {
        if (_currentColor != None) Show(None, []);
    }

    /// <summary>Works out now what the first showing would have to.</summary>
    public void LoadSmoothNormals()
    {
        foreach (var view in _outlineRenderers) BakeNormals(view.Mesh);
    }

    public void SetupOutline()
    {
        var reaction = Owner.Require<EDRMat>();
        reaction.SetupReactor();
        _outlineRenderers = [.. reaction._normalRenderers];
    }

    /// <summary>A mesh keeps its smoothed normals once they have been asked for.</summary>
    internal static void BakeNormals(Mesh? mesh)
    {
        if (mesh is not null) _ = mesh.SmoothNormals;
    }

    protected override void OnBuilt()
    {
        if (_outlineRenderers.Length == 0) SetupOutline();
    }

    protected override void OnEnable()
    {
        // An enemy that died while winding up had its drop's colour put back after this was disabled.
        if (_outlineAtEnable) StartOutline(Warning);
        else StopOutline();
    }

    protected override void OnDisable() => StopOutline();

    void Show(int colour, Material[] overlays)
    {
        _currentColor = colour;
        foreach (var view in _outlineRenderers) view.Overlays = overlays;
    }
}
