namespace ZirkPackage.Brasswick;

/// <summary>The top piece of an enemy: the enemy itself.</summary>
public class EnemyRoot : EnemyPart;
