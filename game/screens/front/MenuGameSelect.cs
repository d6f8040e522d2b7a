/*
 * Each mode button stores its mode in the user data before it sends that mode's event to the state
 * machine; the exit button pops the menu through the menu manager.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The choice between the campaign and the endless defence.</summary>
public sealed class MenuGameSelect : MenuWithTween<MenuGameSelect>
{
    public void OnButtonRoguelike() => Choose(GameMode.Roguelike, "ROGUELIKE_GAME");

    public void OnButtonInfinity() => Choose(GameMode.Infinity, "INFINITY_GAME");

    public void OnButtonExit() => MenuManager.Instance.PopDefaultBackEventMenu();

    static void Choose(GameMode mode, string flowEvent)
    {
        UserData.Instance._recentGameMode = mode;
        FsmEntity.Send(flowEvent);
    }
}
