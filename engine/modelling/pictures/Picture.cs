using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>
/// A sprite, named like this entry, that is painted from a model or from all the meshes of a template.
/// </summary>
[Folder(Folder)]
public sealed class Picture : Asset
{
    const string Folder = "pictures";

    public Mesh? Mesh;

    /// <summary>By its path, so that it is loaded only once the picture is drawn.</summary>
    [Names(NameKind.Template)]
    public string? Template;

    /// <summary>Objects of the template to leave out, with all that is under them.</summary>
    public string[] Without = [];

    /// <summary>Degrees that the subject is turned: at 90 it points right, at 180 it faces the viewer.</summary>
    public float Yaw = 205;

    /// <summary>Degrees from which the viewer looks down on it.</summary>
    public float Pitch = 12;

    /// <summary>In canvas units.</summary>
    public Vector2 Size = new(256);

    /// <summary>Paints only the outline, filled with this colour.</summary>
    public Colour? Silhouette;

    internal static IEnumerable<Sprite> Sprites =>
        Library.LoadAll<Picture>(Folder).Select(picture => new Sprite(picture.Name, picture.Size, picture.Sketch));

    // The template and the poses of its meshes are read here; joining the meshes and painting them may be done on
    // another thread.
    SpritePainter Sketch()
    {
        var turn = Rotations.Euler(-Pitch, 0, 0) * Rotations.Euler(0, Yaw, 0);
        (Mesh? mesh, Colour? silhouette) = (Mesh, Silhouette);
        (Mesh, Matrix4x4)[] pieces = mesh is null ? [.. Pieces()] : [];
        return (pixels, width, height) =>
            new Portrait(mesh ?? Mesh.Combine(pieces), turn, silhouette).Paint(pixels, width, height);
    }

    IEnumerable<(Mesh, Matrix4x4)> Pieces() =>
        Template != null && Library.Load<SceneObject>(Template) is { } root ? Pieces(root) : [];

    IEnumerable<(Mesh, Matrix4x4)> Pieces(SceneObject parent) => parent.GetAll<MeshView>()
        .Where(view => view.Enabled)
        .SelectMany(view => view.Pieces)
        .Concat(parent.Children.Where(child => child.IsActive && !Without.Contains(child.Name)).SelectMany(Pieces));
}
