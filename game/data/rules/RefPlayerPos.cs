/*
 * Finds the stand point for the running wave by looking up the battle's entry for that wave, and
 * passes position questions on to it. The forwarding methods go through Current and so throw when
 * there is no stand point, while GetPos returns null, so code that may run outside a battle has to
 * ask GetPos.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The stand point of the current wave, and the questions about positions that enemies put to it.</summary>
public sealed class RefPlayerPos
{
    internal MarkerPlayerPos Current =>
        GetPos() ?? throw new InvalidOperationException("No battle with stand points is running.");

    /// <summary>Null outside a campaign battle, where showcases and endless enemies ask too.</summary>
    public MarkerPlayerPos? GetPos()
    {
        var battle = GameState.Instance;
        int wave = battle._currentWaveIndex.Value;
        // Both ends are checked, so a negative wave or one past the last entry gives null instead
        // of an exception.
        return wave >= 0 && wave < battle._posOnWave.Count ? GetPos(battle._posOnWave[wave]) : null;
    }

    /// <summary>
    /// An index outside the list and a marker that is no longer alive both come back as null.
    /// </summary>
    public MarkerPlayerPos? GetPos(int index) =>
        MarkerPlayerPos.list.ElementAtOrDefault(index) is var standPoint && standPoint.IsAlive() ? standPoint : null;

    public MarkerPlayerPos? GetPos(string id) => MarkerPlayerPos.GetPlayerPos(id);

    public Vector3 GetRandomPos(string areaName, string refName, Range dist, out bool isConfirm) =>
        Current.GetRandomPos(areaName, refName, dist, out isConfirm);

    public Vector3 GetRandomPos(int areaIndex, int refIndex, Range dist, out bool isConfirm) =>
        Current.GetRandomPos(areaIndex, refIndex, dist, out isConfirm);

    public Vector3 GetPlayerForwardPos(
        string areaName, Vector3 spread, Range dist, float distLerp, out bool isConfirm) =>
        Current.GetPlayerForwardPos(areaName, spread, dist, distLerp, out isConfirm);

    public Vector3 GetRandomPosAround(Vector3 pos, Vector3 spread, string areaName, out bool isConfirm) =>
        Current.GetRandomPosAround(pos, spread, areaName, out isConfirm);

    public bool IsAcceptablePos(Vector3 pos, string areaName) => Current.IsAcceptablePos(pos, areaName);
}
