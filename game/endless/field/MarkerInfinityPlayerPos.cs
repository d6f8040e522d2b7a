namespace ZirkPackage.Brasswick;

/// <summary>A stand point of the endless mode: three stands side by side, the way in, and its spawners.</summary>
public sealed class MarkerInfinityPlayerPos : Component
{
    const float StandSpacing = 2;

    /// <summary>The stand points of the current background, by index.</summary>
    public static readonly Dictionary<int, MarkerInfinityPlayerPos> dict = [];
    /// <summary>The same in order, as of the last <see cref="MakeList"/>.</summary>
    public static List<MarkerInfinityPlayerPos> list = [];

    public int _posIndex;
    /// <summary>World points. The player's own stand takes the place of the last.</summary>
    public required Vector3[] _entrancePath;
    public float _entranceDuration;
    public required InfinitySpawnerCollection _spawnCollection;

    static MarkerInfinityPlayerPos() => Statics.OnReset(() =>
    {
        dict.Clear();
        list = [];
    });

    public static void CleanPosData() => dict.Clear();

    public static void MakeList() => list = [.. dict.Values.OrderBy(point => point._posIndex)];

    public static MarkerInfinityPlayerPos? GetPlayerPos(int index) => list.Count == 0 ? null : list[index % list.Count];

    public void Assign()
    {
        if (!dict.TryAdd(_posIndex, this)) Log.Error($"Two stand points have the index {_posIndex}.");
    }

    /// <param name="stand">0 is on the left, 1 in the middle, any other on the right.</param>
    public Vector3 GetPosition(int stand) =>
        Owner.Position + Owner.Right * (StandSpacing * stand switch { 0 => -1, 1 => 0, _ => 1 });

    /// <summary>Takes the walk from a campaign stand point on the same object.</summary>
    public void CopyPath()
    {
        var source = Owner.Require<MarkerPlayerPos>();
        (_entrancePath, _entranceDuration) = (source._entrancePath, source._entranceDuration);
    }
}
