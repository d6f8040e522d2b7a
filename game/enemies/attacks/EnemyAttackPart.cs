namespace ZirkPackage.Brasswick;

/// <summary>One attack of an enemy.</summary>
public class EnemyAttackPart : UpdatableBehaviour;
