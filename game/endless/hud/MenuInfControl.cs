namespace ZirkPackage.Brasswick;

/// <summary>The campaign's controls, with the endless mode's own gun switch and pause.</summary>
public sealed class MenuInfControl : MenuControl
{
    public override void OnButtonReteat() => MenuManager.Instance.OpenMenu("dlgPauseInfinity");

    protected override void OpenGunSwitch() => MenuManager.Instance.OpenMenu<MenuInfEquip>();
}
