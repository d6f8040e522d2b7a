using System.Diagnostics.CodeAnalysis;

namespace ZirkPackage;

/// <summary>Placing objects, and emptying and filling holders.</summary>
public static class TransformExtension
{
    public static void MatchLocalCoodi(this SceneObject trans, SceneObject target) =>
        (trans.LocalPosition, trans.LocalRotation, trans.LocalScale) =
            (target.LocalPosition, target.LocalRotation, target.LocalScale);

    /// <summary>Under a parent the scale is made uniform.</summary>
    public static void MatchCoodi(this SceneObject trans, SceneObject target)
    {
        trans.MatchCoodiExceptScale(target);
        trans.LocalScale = trans.Parent is { } parent
            ? new Vector3(target.WorldScale.Length() / parent.WorldScale.Length())
            : target.WorldScale;
    }

    public static void MatchCoodiExceptScale(this SceneObject trans, SceneObject target) =>
        (trans.Position, trans.Rotation) = (target.Position, target.Rotation);

    /// <summary>This object's position at the target's height.</summary>
    public static Vector3 PositionMatchY(this SceneObject trans, SceneObject target) =>
        trans.Position with { Y = target.Position.Y };

    public static void Reset(this SceneObject trans) => trans.SetParentAndReset(trans.Parent);

    public static SceneObject SetParentAndPosRot(this SceneObject trans, SceneObject? parent, Vector3 pos, Vector3 rot)
    {
        trans.SetParent(parent);
        (trans.LocalPosition, trans.LocalEuler, trans.LocalScale) = (pos, rot, Vector3.One);
        return trans;
    }

    public static SceneObject SetParentAndReset(this SceneObject trans, SceneObject? parent) =>
        trans.SetParentAndPosRot(parent, Vector3.Zero, Vector3.Zero);

    public static UiRect SetParentAndAnchoredPos(this UiRect trans, SceneObject? parent, Vector2 pos)
    {
        trans.Owner.SetParent(parent);
        (trans.AnchoredPosition, trans.Owner.LocalEuler, trans.Owner.LocalScale) = (pos, Vector3.Zero, Vector3.One);
        return trans;
    }

    /// <summary>A copy under the parent that keeps this object's local angles.</summary>
    public static SceneObject InstanceAndReset(this SceneObject trans, SceneObject? parent, Vector3 pos) =>
        trans.Clone(parent).SetParentAndPosRot(parent, pos, trans.LocalEuler);

    /// <summary>The children go at the end of the frame.</summary>
    public static void Clear(this SceneObject trans) => trans.ForEachChild(child => child.Destroy());

    public static void ClearImmediate(this SceneObject trans) => trans.ForEachChild(child => child.DestroyNow());

    public static void Despawn(this SceneObject trans, string poolName) =>
        trans.ForEachChild(child => Utility.Despawn(poolName, child));

    public static void DespawnToParent(this SceneObject trans, string poolName, SceneObject? parent) =>
        trans.ForEachChild(child => Utility.DespawnToParent(poolName, child, parent));

    public static void DespawnToPool(this SceneObject trans, string poolName) =>
        trans.ForEachChild(child => Utility.DespawnToPool(poolName, child));

    public static void DisableChild(this SceneObject trans) => trans.ForEachChild(child => child.SetActive(false));

    /// <summary>
    /// Leaves the holder with a copy of the template and nothing else; one that it has is kept if asked.
    /// </summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? FillObject(this SceneObject trans, SceneObject? template, bool dontTouchSameObj = false)
    {
        if (template is null) return null;
        if (!dontTouchSameObj) trans.Clear();
        else if (trans.KeepOnlyCopiesOf(template) is { } kept) return kept;
        return template.Clone(trans).SetParentAndReset(trans);
    }

    /// <summary>
    /// Adds a copy, on the named layer, beside the other children; with the flag, as <see cref="FillObject"/>.
    /// </summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? AttachObject(
        this SceneObject trans, SceneObject? template, string layerName, bool dontTouchSameObj = false)
    {
        if (template is null) return null;
        if (dontTouchSameObj && trans.KeepOnlyCopiesOf(template) is { } kept) return kept;
        SceneObject copy = template.Clone(trans).SetParentAndReset(trans);
        copy.Layer = Layer.Named(layerName);
        return copy;
    }

    /// <summary>A bundle's templates are drawn by the same shaders as any other, so they need nothing more.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? FillObjectFromAssetBundle(
        this SceneObject trans, SceneObject? template, bool dontTouchSameObj = false) =>
        trans.FillObject(template, dontTouchSameObj);

    /// <summary>-1, 0 or 1 by the order of the scene's tree, in which a parent comes before its children.</summary>
    public static int CompareHierchyIndex(this SceneObject transA, SceneObject transB) =>
        Math.Sign(IndexesFromRoot(transA).SequenceCompareTo(IndexesFromRoot(transB)));

    static int[] IndexesFromRoot(SceneObject? trans) =>
        trans is null ? [] : [.. IndexesFromRoot(trans.Parent), trans.SiblingIndex];

    static SceneObject? KeepOnlyCopiesOf(this SceneObject holder, SceneObject template)
    {
        SceneObject? kept = null;
        foreach (SceneObject child in holder.Children.Reverse())
        {
            if (child.Name.Replace(SceneObject.CloneMark, "") != template.Name) child.Destroy();
            else
            {
                child.SetActive(true);
                kept = child.SetParentAndReset(holder);
            }
        }
        return kept;
    }

    // Last to first, over a snapshot, because the action may take children away.
    static void ForEachChild(this SceneObject trans, Action<SceneObject> action)
    {
        foreach (SceneObject child in trans.Children.Reverse()) action(child);
    }
}
