namespace ZirkPackage.Brasswick;

/// <summary>
/// A place from which the player fights some waves, with the way to it and the areas that enemies use.
/// </summary>
public class MarkerPlayerPos : Component
{
    const int Tries = 500;

    /// <summary>The stand points of the current background, by id.</summary>
    public static readonly Dictionary<string, MarkerPlayerPos> dict = [];
    /// <summary>The same in the order in which they serve the waves, as of the last <see cref="MakeList"/>.</summary>
    public static List<MarkerPlayerPos> list = [];
    public static MarkerPlayerPos? activePlayerPos;

    /// <summary>Sorted as text: "p10" comes before "p2".</summary>
    public required string _posID;
    /// <summary>The near, middle and far distances.</summary>
    public required Range[] _range;
    /// <summary>World points. The first stand point's first is where the stage starts.</summary>
    public required Vector3[] _entrancePath;
    public float _entranceDuration;
    public RandomArea[] _areaForRandomSelect = [];

    static MarkerPlayerPos() => Statics.OnReset(() =>
    {
        dict.Clear();
        (list, activePlayerPos) = ([], null);
    });

    public static void CleanPosData() => dict.Clear();

    public static void MakeList() => list = [.. dict.Values.OrderBy(point => point._posID, StringComparer.Ordinal)];

    public static MarkerPlayerPos? GetPlayerPos(string id) => dict.GetValueOrDefault(id);

    public void Assign()
    {
        if (!dict.TryAdd(_posID, this)) Log.Error($"Two stand points have the id '{_posID}'.");
    }

    public virtual void OnPlayerPosActive() => activePlayerPos = this;

    public Range GetRange(EnemyPosType type) =>
        _range[(int)(type is EnemyPosType.Near or EnemyPosType.Middle ? type : EnemyPosType.Far)];

    public Vector3 GetRandomPos(int areaIndex, int refIndex, Range range, out bool isConfirm) =>
        _areaForRandomSelect[areaIndex].PickRandomPosOfRef(refIndex, range, out isConfirm, Tries);

    /// <summary>From the first area and reference box whose names contain those given.</summary>
    public Vector3 GetRandomPos(string areaName, string refName, Range range, out bool isConfirm)
    {
        foreach (var area in _areaForRandomSelect)
        {
            if (area.IsNamed(areaName) && area.IndexOfRef(refName) is >= 0 and var reference)
            {
                return area.PickRandomPosOfRef(reference, range, out isConfirm, Tries);
            }
        }
        isConfirm = false;
        return Vector3.Zero;
    }

    public Vector3 GetRandomPosAround(Vector3 pos, Vector3 spread, string areaName, out bool isConfirm)
    {
        isConfirm = false;
        return FindArea(areaName)?.PickRandomPosAroundPos(pos, spread, out isConfirm, Tries) ?? Vector3.Zero;
    }

    public Vector3 GetPlayerForwardPos(
        string areaName, Vector3 spread, Range range, float distLerp, out bool isConfirm) =>
        GetRandomPosAround(Owner.Position + Owner.Forward * range.Lerp(distLerp), spread, areaName, out isConfirm);

    public bool IsAcceptablePos(Vector3 pos, string areaName) => FindArea(areaName)?.IsNoOverlapAvoidMask(pos) ?? true;

    RandomArea? FindArea(string name)
    {
        foreach (var area in _areaForRandomSelect)
        {
            if (area.IsNamed(name)) return area;
        }
        return null;
    }
}
