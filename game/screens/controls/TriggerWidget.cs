/*
 * Calls Show with current values whenever the fire mode or the gun in hand changes while it is
 * enabled, so subclasses only have to draw.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Follows the automatic trigger: its mode, and whether the gun in hand has one.</summary>
public abstract class TriggerWidget : Component
{
    protected abstract void Show(bool hasAutoTrigger, int mode);

    protected override void OnEnable()
    {
        GameState.Instance?._gunFireMode.Listener += UpdateUI;
        GameState.Instance?._onCurentGunChange.Listener += OnGunChange;
    }

    protected override void OnDisable()
    {
        GameState.Instance?._gunFireMode.Listener -= UpdateUI;
        GameState.Instance?._onCurentGunChange.Listener -= OnGunChange;
    }

    void OnGunChange() => UpdateUI(GameState.Instance._gunFireMode.Value);

    /// <summary>
    /// Without a gun state the comparison is null with true, which counts as no automatic trigger.
    /// </summary>
    void UpdateUI(int mode) => Show(GameState.Instance._currentGunState?._hasAutoTrigger == true, mode);
}
