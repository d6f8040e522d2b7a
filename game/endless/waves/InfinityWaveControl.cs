namespace ZirkPackage.Brasswick;

/// <summary>Does nothing: the endless mode has no authored waves. See <see cref="InfinityTrackControl"/>.</summary>
public sealed class InfinityWaveControl : Component;
