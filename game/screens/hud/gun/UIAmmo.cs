/*
 * Fills its labels from the reserve on enabling, then follows the change event until disabled.
 * Both routes go through OnAmmoChange, which drops the kinds this display does not show.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The rounds in reserve, of one kind or of all six.</summary>
public sealed class UIAmmo : Component
{
    public BulletType _displayType = BulletType.NoType;
    public Label? _tNormal, _tShotgun, _tLargeCaliber, _tSniper, _tBattery, _tRocket;

    protected override void OnEnable()
    {
        // The event reports only later changes, so the present counts are written first.
        foreach (var type in Kinds.Bullets) OnAmmoChange(type);
        GameState.Instance._ammo._onChange.Listener += OnAmmoChange;
    }

    protected override void OnDisable() => GameState.Instance._ammo._onChange.Listener -= OnAmmoChange;

    void OnAmmoChange(BulletType type)
    {
        // NoType lets every kind through; a kind without a label is skipped by the null check.
        if (_displayType == BulletType.NoType || _displayType == type)
            LabelOf(type)?.Text = NumberText.Of(GameState.Instance._ammo.GetValue(type));
    }

    Label? LabelOf(BulletType type) => type switch
    {
        BulletType.Normal => _tNormal,
        BulletType.Shotgun => _tShotgun,
        BulletType.LargeCaliber => _tLargeCaliber,
        BulletType.Sniper => _tSniper,
        BulletType.Battery => _tBattery,
        BulletType.Rocket => _tRocket,
        _ => null,
    };
}
