namespace Engine.Modelling;

/// <summary>A model as a far light sees it, which tells what that light reaches.</summary>
sealed class DepthMap
{
    readonly float[] _depths;
    readonly int _size;
    readonly Matrix4x4 _toMap;

    /// <param name="depths">Size by size, to draw into in place of a buffer of its own; what it held is lost.</param>
    public DepthMap(List<Facet> facets, Vector3 towardLight, Bounds region, int size, float[]? depths = null)
    {
        (TowardLight, _size) = (towardLight, size);
        var up = Math.Abs(towardLight.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(region.Centre, -towardLight, up);
        var reach = region.Transformed(view).Max;
        Texel = 2 * Math.Max(reach.X, reach.Y) / size;
        _toMap = view * Matrix4x4.CreateScale(1 / Texel) * Matrix4x4.CreateTranslation(size / 2f, size / 2f, 0);

        var rasteriser = new Rasteriser(size, size, depths);
        foreach (var facet in facets)
        {
            if (Vector3.Dot(facet.Surface.Normal, towardLight) > 0)
                rasteriser.Draw(OnMap(facet.A.Position), OnMap(facet.B.Position), OnMap(facet.C.Position));
        }

        _depths = rasteriser.Depths;
    }

    public Vector3 TowardLight { get; }

    /// <summary>The width of one sample, in metres.</summary>
    public float Texel { get; }

    public bool Reaches(Vector3 point, Vector3 normal)
    {
        // Lifted off its surface by a sample, a point cannot shade itself.
        var spot = OnMap(point + normal * Texel);
        var (x, y) = ((int)MathF.Round(spot.X), (int)MathF.Round(spot.Y));
        return (uint)x >= _size || (uint)y >= _size || spot.Z <= _depths[y * _size + x] + 1;
    }

    Vector3 OnMap(Vector3 point) => Vector3.Transform(point, _toMap);
}
