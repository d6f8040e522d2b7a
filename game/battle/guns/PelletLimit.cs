using System.Runtime.InteropServices;

namespace ZirkPackage.Brasswick;

/// <summary>Counts one blast's pellets by enemy, so that a shotgun is for crowds and not for bosses.</summary>
public sealed class PelletLimit
{
    const int MostPellets = 3, MostOnWeakPoints = 1;

    readonly Dictionary<EnemyPart, (int Pellets, int OnWeakPoints)> _taken = [];

    public void Clear() => _taken.Clear();

    /// <summary>A pellet that a weak point turns away has still used up one of the enemy's share.</summary>
    public bool Admits(EnemyHitArea area)
    {
        EnemyPart enemy = area._enemyPart.FindRootPart() ?? area._enemyPart;
        ref var taken = ref CollectionsMarshal.GetValueRefOrAddDefault(_taken, enemy, out _);
        return ++taken.Pellets <= MostPellets && (!area._isWeakPoint || ++taken.OnWeakPoints <= MostOnWeakPoints);
    }
}
