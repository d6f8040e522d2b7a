/*
 * Takes all but its back event, RETREAT, from the shared result screen.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The barrier fell.</summary>
public sealed class MenuInfinityGameOver : MenuInfinityResult<MenuInfinityGameOver>
{
    protected override string BackEvent => "RETREAT";
}
