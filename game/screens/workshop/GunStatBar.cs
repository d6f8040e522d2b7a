namespace ZirkPackage.Brasswick;

/// <summary>A bar that places one stat between the worst and the best of all guns. Longer is always better.</summary>
public sealed class GunStatBar
{
    // The worst gun still shows some bar, and the best leaves room for its upgrades.
    const float WorstFill = 0.12f, BestFill = 0.88f;

    public GunPropType _type;

    /// <summary>The plain gun, and behind it the gun as it is held.</summary>
    public required Image _plain, _improved;

    /// <summary>The gun with the run's upgrades and the player's bonuses.</summary>
    public void ShowHeld(Gun gun) => Show(gun, GameMode.Roguelike, Data.gun.GetFinalValue(gun.id, _type));

    /// <summary>The gun as it would be once it is permanent.</summary>
    public void ShowPermanent(Gun gun, GameMode mode, float damageBonus) =>
        Show(gun, mode, gun.GetBaseValue(_type, mode) * (_type == GunPropType.Damage ? damageBonus : 1));

    void Show(Gun gun, GameMode mode, float improved)
    {
        float[] all =
            [.. Gun.list.Select(other => Merit(other, other.GetBaseValue(_type, mode))).Where(float.IsFinite)];
        _plain.FillAmount = Fill(gun.GetBaseValue(_type, mode));
        _improved.FillAmount = Fill(improved);

        float Fill(float value) => value <= 0 || all.Min() == all.Max()
            ? 0
            : float.Lerp(WorstFill, BestFill, (Merit(gun, value) - all.Min()) / (all.Max() - all.Min()));
    }

    // Logarithmic, since a rocket does fifty times the damage of a machine pistol's bullet.
    float Merit(Gun gun, float value) => MathF.Log(value * gun.ShownShare(_type)) * (IsBetterLow ? -1 : 1);

    bool IsBetterLow => _type is GunPropType.FireInterval or GunPropType.ReloadInterval
        or GunPropType.SpreadRange or GunPropType.RecoilSize or GunPropType.HeatPerFire;
}
