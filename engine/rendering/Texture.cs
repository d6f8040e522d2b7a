namespace Engine.Rendering;

/// <summary>
/// Pixels in memory, top row first, with premultiplied alpha. The renderer uploads the rows that changed.
/// </summary>
public sealed class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>In the layout of <see cref="Colour.Packed"/>.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    int _changedFrom;
    int _changedTo = height;

    public void MarkChanged(int firstRow, int rowCount)
    {
        _changedFrom = Math.Min(_changedFrom, firstRow);
        _changedTo = Math.Max(_changedTo, firstRow + rowCount);
    }

    /// <summary>The rows changed since the last call; all of them the first time.</summary>
    public bool TryTakeChanges(out int firstRow, out int rowCount)
    {
        (firstRow, rowCount) = (_changedFrom, _changedTo - _changedFrom);
        (_changedFrom, _changedTo) = (Height, 0);
        return rowCount > 0;
    }

    public override string ToString() => $"{Width}x{Height}";
}
