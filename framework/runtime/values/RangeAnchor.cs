namespace ZirkPackage;

/// <summary>The segment between two objects of a scene.</summary>
public struct RangeAnchor
{
    public required SceneObject _startAnchor, _endAnchor;

    public readonly float Distance() => Vector3.Distance(_startAnchor.Position, _endAnchor.Position);

    public readonly Vector3 GetPoint(float lerpRatio) =>
        Maths.Lerp(_startAnchor.Position, _endAnchor.Position, lerpRatio);
}
