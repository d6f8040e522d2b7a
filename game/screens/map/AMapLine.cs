/*
 * Stretches one image between two points and styles it by state. The point numbers are only stored
 * here, for the owner to look up both ends.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The line between two linked points. Its pivot is at its left end.</summary>
public sealed class AMapLine : Component
{
    public const int OffPath = 0, OnPath = 1;

    public required Image _iLine;

    /// <summary>By state.</summary>
    public required float[] _lineWeight;
    public required Colour[] _color;

    public int _p1 { get; private set; }

    public int _p2 { get; private set; }

    public UiRect Trans => Owner.Rect!;

    public void Init(int p1, int p2) => (_p1, _p2) = (p1, p2);

    /// <summary>
    /// The state indexes both arrays, so each needs an entry for OffPath and OnPath.
    /// </summary>
    public void SetState(int state) => (_iLine.Colour, Trans.Height) = (_color[state], _lineWeight[state]);

    /// <summary>
    /// The left end sits at the start and the line turns about it; from (0, 0) to (3, 4) the width
    /// is 5.
    /// </summary>
    public void Span(Vector2 from, Vector2 to)
    {
        (Trans.AnchoredPosition, Trans.Width) = (from, Vector2.Distance(from, to));
        Owner.LocalEuler = Vector3.UnitZ * (to - from).Angle();
    }
}
