namespace ZirkPackage;

// Points and extents in a scene.
public static partial class Utility
{
    /// <summary>Any point in the box. Its centre offset is scaled but not turned, so give spawn boxes none.</summary>
    public static Vector3 RandomPos(BoxCollider box) => RandomPos(box, box.Size * box.Owner.WorldScale);

    /// <summary>With the box's width and height capped; what remains of the height lies at its bottom.</summary>
    public static Vector3 RandomPosLimitXY(BoxCollider box, float limitX, float limitY)
    {
        Vector3 size = Vector3.Abs(box.Size * box.Owner.WorldScale);
        Vector3 capped = Vector3.Min(size, new Vector3(limitX, limitY, size.Z));
        return RandomPos(box, capped) - Vector3.UnitY * (size.Y - capped.Y) / 2;
    }

    /// <summary>A walkable point near the origin, or infinity in every component when none is found.</summary>
    public static Vector3 PickPosOnNavMesh(Vector3 origin, float dist, int tryCount = 10)
    {
        for (int i = 0; i < tryCount; i++)
        {
            if (WalkArea.TryFindNearest(origin + Dice.InSphere() * dist, dist, out Vector3 found)) return found;
        }
        return Vector3.PositiveInfinity;
    }

    /// <summary>The rectangle of the nearest canvas above the element, which may be a nested one.</summary>
    public static UiRect? FindTopCanvas(UiRect? t) => t?.Owner.Parent?.GetAbove<UiCanvas>()?.Owner.Rect;

    /// <summary>The box round the object and all that is drawn below it, relative to the object's position.</summary>
    public static Bounds UnionRendererBounds(SceneObject trans)
    {
        Bounds world = trans.GetAllBelow<Drawable>()
            .Aggregate(new Bounds(trans.Position, trans.Position), (union, drawn) => union.Including(drawn.Bounds));
        return Bounds.Around(world.Centre - trans.Position, world.Size);
    }

    /// <summary>
    /// Materials share the renderer's few shaders wherever they come from, so there is nothing to do.
    /// </summary>
    public static void ReAssignShader(SceneObject obj) { }

    static Vector3 RandomPos(BoxCollider box, Vector3 size)
    {
        Vector3 centre = box.Owner.Position + box.Centre * box.Owner.WorldScale;
        return centre + box.Owner.DirectionToWorld((size / 2).PickRandomSpread());
    }
}
