namespace ZirkPackage.Brasswick;

/// <summary>The pools that enemies, their shots and effects, and their markers come from.</summary>
public static class EnemyPools
{
    public const string Enemies = "enemy";
    public const string Effects = "fx";
    public const string Markers = "info";
}
