namespace Engine.Modelling;

/// <summary>
/// Draws triangles into a depth buffer on the processor, for baking shade and for pictures of models.
/// </summary>
sealed class Rasteriser
{
    readonly int _width;
    readonly int _height;

    /// <param name="depths">Width by height, drawn into in place of a buffer of its own; what it held is lost.</param>
    public Rasteriser(int width, int height, float[]? depths = null)
    {
        (_width, _height) = (width, height);
        Depths = depths ?? new float[width * height];
        Array.Fill(Depths, float.MaxValue);
    }

    public float[] Depths { get; }

    /// <summary>Corners are in pixels, with z the depth.</summary>
    /// <param name="plot">
    /// Told of each pixel that is now the nearest, with the weights of the three corners there.
    /// </param>
    public void Draw(Vector3 a, Vector3 b, Vector3 c, Action<int, Vector3>? plot = null)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (area == 0) return;

        var perColumn = new Vector3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
        var perRow = new Vector3(c.X - b.X, a.X - c.X, b.X - a.X) / area;
        var depths = new Vector3(a.Z, b.Z, c.Z);
        int lastRow = Math.Min(_height - 1, (int)MathF.Floor(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (int y = Math.Max(0, (int)MathF.Ceiling(Math.Min(a.Y, Math.Min(b.Y, c.Y)))); y <= lastRow; y++)
        {
            var atCorner = Vector3.UnitX + perRow * (y - a.Y);
            var (from, to) = Span(atCorner, perColumn);
            int lastColumn = (int)MathF.Floor(Math.Clamp(a.X + to, -1, _width - 1));
            for (int x = (int)MathF.Ceiling(Math.Clamp(a.X + from, 0, _width)); x <= lastColumn; x++)
            {
                var weights = atCorner + perColumn * (x - a.X);
                float depth = Vector3.Dot(weights, depths);
                int pixel = y * _width + x;
                if (depth >= Depths[pixel]) continue;
                Depths[pixel] = depth;
                plot?.Invoke(pixel, weights);
            }
        }
    }

    /// <summary>The stretch of a row in which no weight is negative.</summary>
    static (float From, float To) Span(Vector3 weights, Vector3 slopes)
    {
        // Without a little slack, rounding would leave pinholes along shared edges.
        const float Slack = 1e-3f;
        var (from, to) = (float.MinValue, float.MaxValue);
        for (int i = 0; i < 3; i++)
        {
            if (slopes[i] > 0) from = Math.Max(from, -weights[i] / slopes[i]);
            else if (slopes[i] < 0) to = Math.Min(to, -weights[i] / slopes[i]);
        }

        return (from - Slack, to + Slack);
    }
}
