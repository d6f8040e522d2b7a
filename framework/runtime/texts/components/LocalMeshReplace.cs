/*
 * Remembers the mesh its object had at creation, and shows it for the default language and
 * wherever no other mesh is found.
 */
namespace ZirkPackage;

public struct LocalMeshPair
{
    public string? lanCode;
    public Mesh? mesh;
}

/// <summary>Swaps its object's mesh by language, for lettering that is modelled.</summary>
public class LocalMeshReplace : LocalizedComponent
{
    public string defaultLanCode = Localization.SourceLanguage;
    public LocalMeshPair[] localMesh = [];

    Mesh? defaultMesh;
    MeshView? _mesh;

    protected override bool WaitsForStart => false;

    /// <summary>
    /// An unlisted language makes Array.Find return an empty pair, whose null mesh leads to the
    /// default.
    /// </summary>
    Mesh? OwnMesh => Array.Find(localMesh, pair => pair.lanCode == Localization.language).mesh;

    public override void OnLocalize() =>
        _mesh?.Mesh = Localization.language == defaultLanCode ? defaultMesh : OwnMesh ?? defaultMesh;

    protected override void OnCreate()
    {
        _mesh = Owner.Get<MeshView>();
        defaultMesh = _mesh?.Mesh;
    }
}
