namespace ZirkPackage.Brasswick;

/// <summary>Something that the player has placed on the field.</summary>
public class InfinityAddOnBehaviour : Component
{
    public InfinityFieldAddon _addon { get; private set; }

    public virtual void Init(InfinityFieldAddon addon) => _addon = addon;
}
