namespace Engine.Sound;

/// <summary>Tones that play whatever note they are given.</summary>
[Folder($"{SoundClip.Folder}/instruments")]
public sealed class Instrument : Asset
{
    public required Tone[] Tones;
    /// <summary>Its usual place in a mix: level, side, and how much goes to the room and to the echo.</summary>
    public float Db, Pan, Reverb, Echo;
}
