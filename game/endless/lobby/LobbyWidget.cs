namespace ZirkPackage.Brasswick;

/// <summary>A part of a lobby screen that redraws itself from the save whenever it is shown.</summary>
public abstract class LobbyWidget : Component
{
    public abstract void UpdateUI();

    protected override void OnEnable() => UpdateUI();
}
