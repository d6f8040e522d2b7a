namespace ZirkPackage.Brasswick;

/// <summary>A piece of an enemy that can be damaged.</summary>
public class EnemyPart : Component;
