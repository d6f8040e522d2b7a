namespace Engine.Sound;

/// <summary>
/// A positive value that glides through evenly spaced points while a tone lasts: 440, or [900, 200, 80].
/// </summary>
[Shared]
public sealed class Contour(float[] points) : IReadable<Contour>
{
    public static Contour Read(ContentNode node, ContentReader reader) =>
        reader.Read<float[]>(node) is [_, ..] points && points.Min() > 0
            ? new Contour(points)
            : throw new ContentException(node, "expected one or more numbers above 0");

    public float At(float progress)
    {
        float place = progress * (points.Length - 1);
        int index = (int)place;
        if (index >= points.Length - 1) return points[^1];
        // By ratio and not by difference, since that is how pitch is heard.
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
