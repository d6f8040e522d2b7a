namespace Engine.Modelling;

/// <summary>
/// Makes a model a place: shadows and lamps are baked in, and faces that nobody can see are left out.
/// </summary>
public sealed class Scenery
{
    /// <summary>The lowest corner of the box that the eye stays in.</summary>
    public required Vector3 From;

    public required Vector3 To;

    /// <summary>The Euler angles of the sunlight, the same as the scene's sun has.</summary>
    public required Vector3 Sun;

    internal Bounds SeenFrom => new(From, To);

    internal Vector3 TowardSun => Rotations.Euler(Sun).Turn(-Vector3.UnitZ);

    internal float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, From, To));

    internal bool CanSee(Facet facet)
    {
        var normal = facet.Surface.Normal;
        var bestEye = SeenFrom.Centre + Vector3.CopySign(SeenFrom.Size / 2, normal);
        return Vector3.Dot(bestEye - facet.A.Position, normal) > 0;
    }
}
