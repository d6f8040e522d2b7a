namespace ZirkPackage.Brasswick;

/// <summary>A prop of the corporation's that blows up when the stage is cleared.</summary>
public sealed class Tower : Component
{
    public required SceneObject _exploTemplate;

    public void OnTowerDestroy()
    {
        _exploTemplate.Clone(Owner.Position, Quaternion.Identity);
        Owner.Destroy();
    }
}
