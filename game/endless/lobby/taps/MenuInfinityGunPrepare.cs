using ZirkPackage.Brasswick;

namespace Vantle;

/// <summary>Holds the tap lists that give guns to the gunners.</summary>
public sealed class MenuInfinityGunPrepare : PrepareScreen<MenuInfinityGunPrepare>;
