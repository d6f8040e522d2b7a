namespace ZirkPackage.Brasswick;

/// <summary>Carries the barrier and the add-ons, and is moved onto each stage's stand point.</summary>
public sealed class MarkerInfinityBarrier : Singleton<MarkerInfinityBarrier>;

/// <summary>Names the camera of the lobby's city map.</summary>
public sealed class MarkerInfinityCityCam : Singleton<MarkerInfinityCityCam>
{
    public required Camera _cam;
}
