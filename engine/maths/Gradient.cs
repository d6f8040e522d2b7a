namespace Engine;

/// <summary>A colour over the range 0..1, blended between stops in order of time.</summary>
[Shared]
public sealed class Gradient(params (float Time, Colour Colour)[] stops) : IReadable<Gradient>
{
    /// <summary>One colour, a list of evenly spaced colours, or a map from time to colour.</summary>
    public static Gradient Read(ContentNode node, ContentReader reader)
    {
        if (node is MapNode map)
            return new(
                [.. map.Entries.Select(stop => (reader.Read<float>(stop.Key), reader.Read<Colour>(stop.Value)))]);

        Colour[] colours = reader.Read<Colour[]>(node);
        return new([.. colours.Select((colour, index) => (index / MathF.Max(colours.Length - 1, 1), colour))]);
    }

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
