namespace Engine.Modelling;

/// <summary>
/// Finds the boxes that may hold a point without trying every box: a place has thousands of parts, and any one
/// triangle lies within few of them.
/// </summary>
sealed class HullGrid
{
    const float CellWidth = 2;

    // A box across more cells than this, such as the ground, is listed once and tried for every point.
    const int MostCells = 64;

    readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    readonly List<int> _wide = [];

    public HullGrid(IEnumerable<Bounds> boxes)
    {
        int index = 0;
        foreach (var box in boxes)
        {
            var (low, high) = (Cell(box.Min), Cell(box.Max));
            if ((long)(high.X - low.X + 1) * (high.Z - low.Z + 1) > MostCells)
            {
                _wide.Add(index++);
                continue;
            }

            for (int x = low.X; x <= high.X; x++)
            {
                for (int z = low.Z; z <= high.Z; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = [];
                    list.Add(index);
                }
            }
            index++;
        }
    }

    /// <summary>The boxes too wide to list by cell, which may hold any point.</summary>
    public IReadOnlyList<int> Wide => _wide;

    /// <summary>With <see cref="Wide"/>, every box that holds the point, and perhaps others.</summary>
    public IReadOnlyList<int> Near(Vector3 point) => _cells.TryGetValue(Cell(point), out var list) ? list : [];

    static (int X, int Z) Cell(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellWidth), (int)MathF.Floor(point.Z / CellWidth));
}
