namespace Engine.Rendering;

/// <summary>
/// Random numbers for decoration. They never come from the shared dice, so effects cannot change a game.
/// </summary>
struct Scatter(uint seed)
{
    uint _state = seed;

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        uint bits = _state += 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x21F0AAAD;
        bits = (bits ^ bits >> 15) * 0x735A2D97;
        return (bits >> 8) / (float)(1 << 24);
    }

    public float Between(float from, float to) => float.Lerp(from, to, Next());

    /// <summary>A direction at most that many degrees from +z.</summary>
    public Vector3 InCone(float degrees)
    {
        float z = Between(MathF.Cos(float.DegreesToRadians(degrees)), 1);
        return OnCircle() * MathF.Sqrt(Math.Max(0, 1 - z * z)) + Vector3.UnitZ * z;
    }

    /// <summary>A direction at right angles to z.</summary>
    public Vector3 OnCircle()
    {
        var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
        return new Vector3(cos, sin, 0);
    }

    public Vector3 InBox(Vector3 size) => (new Vector3(Next(), Next(), Next()) - new Vector3(0.5f)) * size;
}
