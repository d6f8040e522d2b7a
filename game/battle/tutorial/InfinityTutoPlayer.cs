namespace ZirkPackage.Brasswick;

/// <summary>
/// The tutorial's rig: the endless one, which passes over the saved guns that a lesson does not lend.
/// </summary>
public sealed class InfinityTutoPlayer : InfinityPlayer;
