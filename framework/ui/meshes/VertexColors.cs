namespace ZirkPackage;

/// <summary>Gives a mesh its default colours, and lets code tint its two tagged regions.</summary>
public class MeshVertexColor : Component
{
    const float FirstTag = 0.5f;
    const float SecondTag = 0.4f;

    public required MeshVertexColorProp target;

    public void UpdateMeshInEditor() => target.UpdateColor();

    public void UpdateColor(Colour color1, Colour color2) =>
        target.UpdateColor([new(FirstTag, color1, MeshColor.Tints), new(SecondTag, color2, MeshColor.Tints)]);

    protected override void OnBuilt() => UpdateMeshInEditor();
}

/// <summary>Gives a skin its default colours.</summary>
public class SkinMeshVertexColor : Component
{
    public required SkinMeshVertexColorProp target;

    public void UpdateMeshInEditor() => target.UpdateColor();

    protected override void OnBuilt() => UpdateMeshInEditor();
}

/// <summary>Shows a fresh copy of a skin with one plain colour for each tag.</summary>
public class SkinMeshVertexColorDirect : Component
{
    public required SkinMeshVertexColorProp target;

    public void UpdateMeshInEditor() => UpdateMesh(target);

    public void UpdateMesh(SkinMeshVertexColorProp tgt) =>
        tgt.Show(tgt.mesh, tgt.alpha.Zip(tgt.color, (tag, colour) => new MeshColor(tag, colour, method: 0)));

    protected override void OnBuilt() => UpdateMeshInEditor();
}
