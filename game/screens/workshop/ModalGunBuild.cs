/*
 * Sells a blueprint through the same picker as MenuGunBuild, but closes itself after the build
 * instead of sending an event.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The build screen as a window: coins only, and no reveal.</summary>
public sealed class ModalGunBuild : MenuWithTween<ModalGunBuild>, IBlueprintScreen, IMenuManagerEventHandler
{
    static readonly Rows Entries = new(Top: 20, Pitch: 200);

    public required BlueprintPicker _picker;

    public void Init(GunType type)
    {
        _picker.List(type, Entries);
        _picker.ShowChoice();
    }

    public void SelectBlueprint(BBlueprint entry)
    {
        _picker.Choose(entry);
        _picker.ShowChoice();
    }

    public void OnButtonBuild()
    {
        // IsOpen is tested first, so a press on a window that is not open charges nothing.
        if (!IsOpen || !_picker.Charge()) return;
        _picker.Build(isEasyProperty: false);
        OnBackEvent();
    }

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);
}
