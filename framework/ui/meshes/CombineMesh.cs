namespace ZirkPackage;

/// <summary>Merges meshes under this object into one new object beside it, in the first one's material.</summary>
public class CombineMesh : Component
{
    /// <summary>The direct children, as they stand in the world.</summary>
    public void Combine()
    {
        MeshView[] views = [.. Owner.Children.Select(child => child.Get<MeshView>()).OfType<MeshView>()];
        Merge("CombinededMeshes", views);
        foreach (var child in Owner.Children.ToArray()) child.SetActive(false);
    }

    /// <summary>This object and everything under it, into an object with this one's position and rotation.</summary>
    public void CombineDeep()
    {
        List<MeshView> views = [];
        SearchMeshFilter(views, Owner);
        var pose = (Owner.Position, Owner.Rotation);
        (Owner.Position, Owner.Rotation) = (Vector3.Zero, Quaternion.Identity);
        var merged = Merge(Owner.Name + "(combine)", [.. views]);
        foreach (var view in views) view.Owner.SetActive(false);
        (Owner.Position, Owner.Rotation) = pose;
        (merged.Position, merged.Rotation) = pose;
    }

    public void SearchMeshFilter(List<MeshView> views, SceneObject root) =>
        views.AddRange(root.GetAllBelow<MeshView>(includeInactive: true));

    SceneObject Merge(string name, MeshView[] views)
    {
        var merged = new SceneObject(name);
        merged.SetParent(Owner.Parent);
        var shown = merged.Add<MeshView>();
        shown.Mesh = Mesh.Combine(
            views.Where(view => view.Mesh is not null).Select(view => (view.Mesh!, view.Owner.WorldMatrix)));
        if (views is [var first, ..]) shown.Material = first.Material.Copy();
        var collider = merged.Add<BoxCollider>();
        (collider.Centre, collider.Size) = (shown.Mesh.Bounds.Centre, shown.Mesh.Bounds.Size);
        return merged;
    }
}
