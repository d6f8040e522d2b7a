namespace Engine.Sound;

/// <summary>Named levels in decibels that sources send their sound through, and one pitch for them all.</summary>
public sealed class Mixer : Asset
{
    public const string PitchParameter = "pitch";

    public Dictionary<string, float> Parameters = [];

    public float Pitch => Parameters.GetValueOrDefault(PitchParameter, 1);

    public float Get(string parameter) => Parameters.GetValueOrDefault(parameter);

    public void Set(string parameter, float value) => Parameters[parameter] = value;
}
