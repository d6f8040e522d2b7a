namespace ZirkPackage;

/// <summary>Moves its object to a place among its siblings whenever it is enabled.</summary>
public sealed class Sibling : Component
{
    /// <summary>From the end, 1 is the last place.</summary>
    public int index;

    public bool fromLast = true;

    internal static int Place(SceneObject child, int index, bool fromLast) =>
        !fromLast ? index : child.Parent is { } parent ? parent.Children.Count - index : 0;

    protected override void OnEnable() => Owner.SiblingIndex = Place(Owner, index, fromLast);
}

/// <summary>As <see cref="Sibling"/>, and keeps that place while others come and go.</summary>
public sealed class SiblingUpdatable : Keeper
{
    public int index;
    public bool fromLast = true;

    int _siblingIndex;

    protected override void DoOnEnable() => Owner.SiblingIndex = _siblingIndex = Sibling.Place(Owner, index, fromLast);

    protected override void Keep() => Owner.SiblingIndex = _siblingIndex;
}
