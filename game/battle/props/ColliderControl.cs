namespace ZirkPackage.Brasswick;

/// <summary>Lets a clip's events choose which one of several sets of colliders is on.</summary>
public sealed class ColliderControl : Component
{
    public required ColliderSet[] _colliderSet;

    /// <summary>An index that no set has switches them all off.</summary>
    public void ActiveCollider(int index)
    {
        for (int set = 0; set < _colliderSet.Length; set++) _colliderSet[set].ActiveCollider(set == index);
    }

    public struct ColliderSet
    {
        public required Collider[] _colliders;

        public readonly void ActiveCollider(bool active)
        {
            foreach (var collider in _colliders) collider.Enabled = active;
        }
    }
}
