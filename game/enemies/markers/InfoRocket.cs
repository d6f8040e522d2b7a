namespace ZirkPackage.Brasswick;

/// <summary>Points out a rocket.</summary>
public sealed class InfoRocket : InfoMarker
{
    public void Init(SceneObject target) => Follow(target);
}
