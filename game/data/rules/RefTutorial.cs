namespace ZirkPackage.Brasswick;

/// <summary>The tutorial's current step, and the guns it lends in place of the player's own.</summary>
public sealed class RefTutorial
{
    public GunTutoEntity Current() => PrefBrasswick.Instance._tutorialEntities[GameState.Instance._tutorialStep];

    public int ActiveGunNum(GunType type) => Lent(type).Count();

    public GunData? GetActiveGunData(GunType type, int index) =>
        Lent(type).ElementAtOrDefault(index) is { } id ? new GunData(id, isEasyProperty: true, GunData.Built) : null;

    IEnumerable<string> Lent(GunType type) => Current()._activeGuns.Where(id => Gun.dict[id]._type == type);
}
