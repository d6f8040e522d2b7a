namespace ZirkPackage;

/// <summary>
/// Marks a menu that nothing in the game opens, and says why it is kept. It does nothing; the tools that look for
/// screens no player can reach count such a menu apart.
/// </summary>
public sealed class SpareMenu : Component
{
    public required string reason;
}
