/*
 * Follows one upgrade while enabled: a change event of the same type leads to the subclass's
 * UpdateUI.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Something on the base-upgrade board that follows the level of one upgrade.</summary>
public abstract class BaseUpgradeWatcher : Component
{
    public BasePropType _type;

    protected int Level => Data.baseProp.GetPropLevel(_type);

    public abstract void UpdateUI();

    public void OnBaseUpgradeChange(BasePropType type)
    {
        if (type == _type) UpdateUI();
    }

    protected override void OnEnable()
    {
        UserData.Instance._onBaseUpgradeChange.Listener += OnBaseUpgradeChange;
        // Catches up with changes raised while this was disabled and not listening.
        UpdateUI();
    }

    protected override void OnDisable() => UserData.Instance._onBaseUpgradeChange.Listener -= OnBaseUpgradeChange;
}
