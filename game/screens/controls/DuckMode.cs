namespace ZirkPackage.Brasswick;

/// <summary>How the player crouches. The options store these numbers.</summary>
public enum DuckMode
{
    Hold = 0,
    /// <summary>In cover except while looking by touch, firing or aiming.</summary>
    Automatic = 1,
    Toggle = 2,
}
