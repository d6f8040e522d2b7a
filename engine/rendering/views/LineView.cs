namespace Engine.Rendering;

/// <summary>A line through points in its object's space.</summary>
public sealed class LineView : RibbonView
{
    public Vector3[] Points = [];
    public bool Closed;

    protected override int PointCount => Points.Length + (Closed && Points.Length > 2 ? 1 : 0);

    protected override Vector3 PointAt(int index) =>
        Vector3.Transform(Points[index % Points.Length], Owner.WorldMatrix);
}
