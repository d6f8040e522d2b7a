using ZirkPackage;

namespace Tools;

/// <summary>Presses buttons by what they do, so that a simulated player survives a change of layout.</summary>
public sealed class Clicker(GameRun run)
{
    const float HoldSeconds = 1;

    /// <summary>The menus that are open, the newest first.</summary>
    public static IEnumerable<Menu> OpenMenus =>
        Sight.OpenMenus.OrderByDescending(menu => MenuManager.Instance._menuActived.IndexOf(menu));

    /// <summary>Presses the button that calls the target's method. Does nothing while none is within reach.</summary>
    public void Press(Component? target, string method, object? argument = null)
    {
        bool Calls(Signal signal) => signal.Bindings.Any(call =>
            call.Target == target && call.Method.Name == method
                && (argument is null || argument.Equals(call.Argument)));

        var clicked = Scenes.FindAll<Button>().Where(button => Calls(button.Click));
        var held = Scenes.FindAll<UIHoldAnimationConfirm>().Where(button => Calls(button._onClick));
        if (!TryPress(clicked, seconds: 0)) TryPress(held, HoldSeconds);
    }

    public void Press(Button button) => TryPress([button], seconds: 0);

    public void Back() => run.Hands.Press(Key.Escape);

    bool TryPress(IEnumerable<Component> buttons, float seconds)
    {
        if (buttons.FirstOrDefault(each => Sight.ObstacleTo(each.Owner) is null) is not { } button) return false;
        run.Hands.Click(Sight.CentreOf(button.Owner), seconds);
        return true;
    }
}
