namespace ZirkPackage.Brasswick;

/// <summary>
/// Glues objects of a gun's model to others while its clips ask for it: a fresh shell to the hand, say.
/// </summary>
public sealed class GunGrab : UpdatableBehaviour
{
    public GrabEntity[] _grabs = [];

    readonly List<int> _link = [];

    // Clips move the targets after the ordinary step.
    public GunGrab() => (onUpdate, onLateUpdate) = (false, true);

    public int IndexOfEntity(string id) => Array.FindIndex(_grabs, grab => grab._id == id);

    public void LinkTo(string id)
    {
        int index = IndexOfEntity(id);
        if (index >= 0 && !_link.Contains(index)) _link.Add(index);
    }

    public void BreakOf(string id) => _link.Remove(IndexOfEntity(id));

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        foreach (int index in _link)
        {
            GrabEntity grab = _grabs[index];
            grab._src.Position = grab._tgt.PointToWorld(grab._posOffset);
            grab._src.Rotation = grab._tgt.Rotation * Rotations.Euler(grab._rotOffset);
        }
    }
}

/// <summary>A named link: the source follows the target, at an offset in the target's space.</summary>
public struct GrabEntity
{
    public required string _id;
    public required SceneObject _src, _tgt;
    public Vector3 _posOffset, _rotOffset;
}
