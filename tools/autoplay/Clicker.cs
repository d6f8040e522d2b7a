using ZirkPackage;

namespace Tools;

/// <summary>Presses buttons by what they do, so that a simulated player survives a change of layout.</summary>
public sealed class Clicker(GameRun run)
{
    const float HoldSeconds = 1;
    const int LongestList = 60;
    const float ScrollSeconds = 0.3f;

    /// <summary>The menus that are open, the newest first.</summary>
    public static IEnumerable<Menu> OpenMenus =>
        Sight.OpenMenus.OrderByDescending(menu => MenuManager.Instance._menuActived.IndexOf(menu));

    /// <summary>Presses the button that calls the target's method. Does nothing while none is within reach.</summary>
    public void Press(Component? target, string method, object? argument = null)
    {
        var (clicked, held) = ButtonsCalling(target, method, argument);
        if (!TryPress(clicked, seconds: 0)) TryPress(held, HoldSeconds);
    }

    /// <summary>Whether a button that calls the target's method is within reach, as one that it would press.</summary>
    public static bool Offers(Component target, string method)
    {
        var (clicked, held) = ButtonsCalling(target, method, argument: null);
        return clicked.Concat(held).Any(IsWithinReach);
    }

    /// <summary>The buttons, clicked and held, that call the target's method, with the argument if given.</summary>
    static (IEnumerable<Component> Clicked, IEnumerable<Component> Held) ButtonsCalling(
        Component? target, string method, object? argument)
    {
        bool Calls(Signal signal) => signal.Bindings.Any(call =>
            call.Target == target && call.Method.Name == method
                && (argument is null || argument.Equals(call.Argument)));

        return (Scenes.FindAll<Button>().Where(button => Calls(button.Click)),
            Scenes.FindAll<UIHoldAnimationConfirm>().Where(button => Calls(button._onClick)));
    }

    static bool IsWithinReach(Component button) => Sight.ObstacleTo(button.Owner) is null;

    public void Press(Button button) => TryPress([button], seconds: 0);

    public void Tap(Component element) => TryPress([element], seconds: 0);

    /// <summary>Taps the button that sends the screens' machine an event, as a page's door to another.</summary>
    public void TapDoor(string eventName) =>
        Tap(Scenes.FindAll<OnButtonFsmEvent>().First(door => door.eventName == eventName));

    /// <summary>Sideways first, which lifts an item out of a list instead of scrolling it.</summary>
    public void Drag(Component item, Component target)
    {
        var (start, end) = (Sight.CentreOf(item.Owner), Sight.CentreOf(target.Owner));
        run.Hands.Drag(start, start with { X = end.X }, end);
    }

    /// <summary>Drags from a pixel to another, as over a map, and waits for what it moved to come to rest.</summary>
    public void Drag(Vector2 from, Vector2 to, float restSeconds)
    {
        run.Hands.Drag(from, to);
        run.StepFor(restSeconds);
    }

    /// <summary>Turns the wheel over a pixel, as over a map, and waits for what it moved to come to rest.</summary>
    public void Wheel(Vector2 over, float notches, float restSeconds)
    {
        run.Hands.Wheel(over, notches);
        run.StepFor(restSeconds);
    }

    /// <summary>
    /// Turns the wheel over a list, up to its top and then down, until what is sought is within reach.
    /// </summary>
    public T ScrollTo<T>(ScrollView? list, Func<T?> find) where T : Component
    {
        for (int turn = 0; turn <= LongestList; turn++)
        {
            if (find() is { } found && (list is null || Sight.ObstacleTo(found.Owner) is null)) return found;
            if (list is null) break;
            run.Hands.Wheel(Sight.CentreOf(list.Owner), turn == 0 ? LongestList : -1);
            run.StepFor(ScrollSeconds);
        }
        throw new ToolException($"found no {typeof(T).Name} within reach\n  {GameRun.Situation}");
    }

    public void Back() => run.Hands.Press(Key.Escape);

    bool TryPress(IEnumerable<Component> buttons, float seconds)
    {
        if (buttons.FirstOrDefault(IsWithinReach) is not { } button) return false;
        run.Hands.Click(Sight.CentreOf(button.Owner), seconds);
        return true;
    }
}
