namespace ZirkPackage.Brasswick;

/// <summary>Makes a titan's steps heard, and felt the more the nearer it comes.</summary>
public sealed class TitanTread : Component
{
    [Names(NameKind.Sound)] public required string _sound;
    /// <summary>How hard the player is shaken, by the distance in metres.</summary>
    public Curve _shake = Curve.Constant(0);

    /// <summary>An event of the walking clip.</summary>
    public void Stamp()
    {
        Audio.PlayOneShotSpawning(_sound, Owner.Position);
        if (Player.Instance is { } player)
            player.ShakePlayer(_shake.Evaluate(Vector3.Distance(player.Owner.Position, Owner.Position)));
    }
}
