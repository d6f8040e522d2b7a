namespace Engine;

/// <summary>A colour over the range 0..1, blended between stops in order of time.</summary>
[Shared]
public sealed partial class Gradient(params (float Time, Colour Colour)[] stops)
{
    public Colour Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (time >= stops[i].Time) continue;

            float blend = Maths.InverseLerp(stops[i - 1].Time, stops[i].Time, time);
            return Colour.Lerp(stops[i - 1].Colour, stops[i].Colour, blend);
        }
        return stops.Length == 0 ? Colour.White : stops[^1].Colour;
    }
}
