namespace ZirkPackage.Brasswick;

/// <summary>A thrown grenade.</summary>
public sealed class GrenadeControl : UpdatableBehaviour;
