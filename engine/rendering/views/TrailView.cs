namespace Engine.Rendering;

/// <summary>The way its object came, thinning out behind it. It starts afresh whenever it is enabled.</summary>
public sealed class TrailView : RibbonView
{
    const int MostMarks = 24;

    /// <summary>How long a point of the way stays, in game time.</summary>
    public float Seconds = 0.3f;

    readonly List<(Vector3 Position, float Time)> _marks = new(MostMarks + 1);

    protected override int PointCount => _marks.Count + 1;

    public void Clear() => _marks.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        while (_marks.Count > 0 && Clock.Now - _marks[0].Time > Seconds) _marks.RemoveAt(0);
        if (_marks.Count == 0 || Clock.Now - _marks[^1].Time > Seconds / MostMarks)
            _marks.Add((Owner.Position, Clock.Now));
    }

    protected override Vector3 PointAt(int index) => index < _marks.Count ? _marks[index].Position : Owner.Position;

    protected override float StrengthAt(int index) =>
        index < _marks.Count && Seconds > 0 ? Math.Max(0, 1 - (Clock.Now - _marks[index].Time) / Seconds) : 1;
}
