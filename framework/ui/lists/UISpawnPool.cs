namespace ZirkPackage;

/// <summary>Keeps a list's spare elements, still active, under an anchor that is not drawn.</summary>
public sealed class UISpawnPool
{
    public required SceneObject poolAnchor;

    public T Spawn<T>(T elementTemplate, SceneObject parent, Vector2 pos = default) where T : Component
    {
        var element = poolAnchor.Children.Select(parked => parked.Get<T>()).FirstOrDefault(found => found is not null)
            ?? elementTemplate.Owner.Clone(parent).Require<T>();
        element.Owner.Require<UiRect>().SetParentAndAnchoredPos(parent, pos);
        element.Owner.SetActive(true);
        return element;
    }

    public void Despawn(SceneObject target) => target.SetParent(poolAnchor, keepWorldPose: false);
}
