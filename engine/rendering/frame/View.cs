namespace Engine.Rendering;

/// <summary>A camera's place and lens for one frame.</summary>
public readonly struct View
{
    readonly Vector2 _halfExtent;
    readonly float _near;

    /// <param name="halfExtent">Half the width and height seen; in perspective, at a distance of one metre.</param>
    public View(Vector3 eye, Quaternion rotation, Vector2 halfExtent, bool orthographic, float near, float far)
    {
        (Eye, IsOrthographic, Far, _halfExtent, _near) = (eye, orthographic, far, halfExtent, near);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);

        var extent = 2 * halfExtent;
        var lens = orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(extent.X, extent.Y, near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(extent.X * near, extent.Y * near, near, far);
        var depthFromMinusOne = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(eye, Forward, Up) * lens * depthFromMinusOne;
    }

    /// <summary>The view in which a world position is a pixel.</summary>
    public static View OfScreen =>
        new(new Vector3(Viewport.Size / 2, 0), Quaternion.Identity, Viewport.Size / 2, orthographic: true, -1, 1);

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public float Far { get; }

    public bool IsOrthographic { get; }

    /// <summary>Takes what is seen to the cube from -1 to 1.</summary>
    public Matrix4x4 ViewProjection { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    public Vector3 TowardEye(Vector3 point) => IsOrthographic ? -Forward : Eye - point;

    public float PixelsPerMetre(Vector3 point) =>
        Viewport.Size.Y / (2 * _halfExtent.Y * (IsOrthographic ? 1 : Math.Max(DepthOf(point), _near)));

    /// <summary>May say yes to a box just outside a corner of the view, and never says no to one inside.</summary>
    public bool Sees(in Bounds box)
    {
        var (offset, extents) = (box.Centre - Eye, box.Size / 2);
        bool Reaches(Vector3 inward, float slack) =>
            Vector3.Dot(offset, inward) + Vector3.Dot(extents, Vector3.Abs(inward)) + slack >= 0;

        var (widening, width) = IsOrthographic ? (Vector2.Zero, _halfExtent) : (_halfExtent, Vector2.Zero);
        return Reaches(Forward, -_near) && Reaches(-Forward, Far)
            && Reaches(Forward * widening.X + Right, width.X) && Reaches(Forward * widening.X - Right, width.X)
            && Reaches(Forward * widening.Y + Up, width.Y) && Reaches(Forward * widening.Y - Up, width.Y);
    }
}
