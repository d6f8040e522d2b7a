using ZirkPackage;

namespace Tools;

/// <summary>Buttons that lead from one screen to another, each tried as a row of a table.</summary>
static class DoorSteps
{
    /// <summary>How a row leaves the screen that opened: by Escape back to the button's own, or not at all.</summary>
    enum Then
    {
        Back,
        Stay,
    }

    [Step("door", "Clicks a button, sees that menu open and no other, then goes back by Escape or stays.")]
    static void Door(Journey journey, string button, string menu, Then then = Then.Back)
    {
        Menu? from = Sight.Find(button).Where(Sight.IsShown).Select(OwnMenu).FirstOrDefault(each => each is not null);
        HashSet<Menu> before = [.. Sight.OpenMenus.Where(each => each.IsLive)];
        journey.Hands.Click(button);
        journey.Await(() => Sight.IsLive(menu), () => Opened(before) is [_, ..] others
            ? $"it opened {string.Join(", ", others)} instead of {menu}"
            : $"{menu} did not open");
        if (then == Then.Stay) return;

        InputSteps.Press(journey, Key.Escape);
        if (from is not null)
            journey.Await(() => from.IsLive, () => $"Escape did not lead back to {from.Owner.Name}");
    }

    static string[] Opened(HashSet<Menu> before) =>
        [.. Sight.OpenMenus.Where(each => each.IsLive && !before.Contains(each)).Select(each => each.Owner.Name)];

    static Menu? OwnMenu(SceneObject element) =>
        element.Get<Menu>() ?? (element.Parent is { } parent ? OwnMenu(parent) : null);
}
