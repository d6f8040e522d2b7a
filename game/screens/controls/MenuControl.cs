/*
 * Builds the buttons on each enable, ties the press and release of duck and fire to the shared
 * control methods, and then lets the base attach the keys. In automatic duck mode the duck button
 * is left out. The back key goes through OnButtonReteat, so overriding that changes both.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The campaign's battle controls. Each opening builds the buttons from the player's layout.</summary>
public class MenuControl : ControlLayer<MenuControl>
{
    public required CtrlPropUtility _utility;

    public virtual void OnButtonReteat() => MenuManager.Instance.OpenMenu("dlgPause");

    public override void OnBackEvent() => OnButtonReteat();

    public void OnButtonCancelDuck()
    {
        Log.Info("--------------------------------  duck cancel  --------------------------------------");
        OnButtonDuckCancel();
    }

    public void DuckUpdateSelected() => Log.Info("duck update");

    protected override void OnEnable()
    {
        bool isAutomatic = (DuckMode)GameState.Instance._duckMode == DuckMode.Automatic;
        _utility.AssignButton(UserData.Instance._ctrlProp, exceptDuck: isAutomatic);
        // Must follow AssignButton, which replaces the buttons: BindHeldButton finds only those of
        // the latest build. A button that was not built is passed over.
        BindHeldButton(CtrlType.Duck, OnButtonDuck, OnButtonDuckCancel);
        BindHeldButton(CtrlType.Fire, OnButtonFire, OnButtonFireCancel);
        base.OnEnable();
    }

    protected override void OpenGunSwitch() => MenuManager.Instance.OpenMenu<MenuEquip>();

    // The listeners go with the button, at the next build.
    void BindHeldButton(CtrlType type, Action press, Action release)
    {
        if (_utility.GetInstancedObj(type)?.Get<UITouchCollider>() is not { } button) return;
        button._onPointDown.Listener += press;
        button._onPointUp.Listener += release;
    }
}
