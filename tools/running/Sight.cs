using Engine.Canvas;
using ZirkPackage;

namespace Tools;

/// <summary>What a player sees of the screens. It only ever reads.</summary>
public static class Sight
{
    public static IEnumerable<Menu> OpenMenus => Scenes.FindAll<Menu>().Where(menu => menu.IsOpen);

    public static IEnumerable<Label> Labels => Shown.Graphics().OfType<Label>().Where(label => label.Text.Length > 0);

    /// <summary>By the name of its object or of its class, once it has finished opening.</summary>
    public static bool IsLive(string menu) => OpenMenus.Any(each => each.IsLive && IsCalled(each, menu));

    public static bool IsShowing(string menu) => Scenes.FindAll<Menu>().Any(each => IsCalled(each, menu));

    /// <summary>
    /// The active objects that "name", "ancestor/name" or "name#2" can mean; the ancestors need not be direct parents.
    /// A name of the form "=text" means a label that holds the text.
    /// </summary>
    public static IEnumerable<SceneObject> Find(string element)
    {
        string[] path = element.Split('/');
        IEnumerable<SceneObject> found = Matching(Scenes.ActiveObjects(), path[0]);
        foreach (string name in path.Skip(1))
            found = Matching(found.SelectMany(each => each.Tree(includeInactive: false).Skip(1)).Distinct(), name);
        return found;
    }

    /// <summary>Whether the element or anything in it is drawn on the screen.</summary>
    public static bool IsShown(SceneObject element) =>
        Shown.Graphics().Exists(graphic => graphic.Owner.IsWithin(element));

    public static string TextOf(SceneObject element) =>
        string.Join(' ', Labels.Where(label => label.Owner.IsWithin(element)).Select(label => label.Text));

    /// <summary>
    /// The characters that the element's labels draw, without their markup and with a space where a picture stands;
    /// only those that a typing effect has shown so far.
    /// </summary>
    public static string DrawnTextOf(SceneObject element) => string.Join(' ',
        Labels.Where(label => label.Owner.IsWithin(element)).Select(label => string.Concat(
            label.Layout.Items[..Math.Min(label.VisibleCharacters, label.Layout.Items.Length)].ToArray()
                .Select(item => item.Sprite is null ? item.Character.ToString() : " "))));

    public static Vector2 CentreOf(SceneObject element) =>
        Vector2.Transform(element.Rect?.Area.Centre ?? default, UiCanvas.PixelsOf(element));

    /// <summary>Null when a press on the element's centre would reach it.</summary>
    public static string? ObstacleTo(SceneObject element)
    {
        Vector2 centre = CentreOf(element);
        if (!new Area2(default, Viewport.Size).Contains(centre)) return "is off the screen";

        SceneObject? top = Pointers.TopAt(centre);
        if (top?.IsWithin(element) == true || top == TouchTakerOf(element)) return null;
        return top is null ? "takes no touches there" : $"is covered by {top}";
    }

    public static IEnumerable<string> LabelFaults()
    {
        foreach (Label label in Labels)
        {
            if (label.Layout.Overflows) yield return $"'{label.Text}' overflows {label.Owner}";
            if (label.Layout.MissingGlyphs is [_, ..] glyphs) yield return $"no font has '{glyphs}' for {label.Owner}";
        }
    }

    /// <summary>
    /// A hint or a toast that lies over a text shown behind it: a hint may well be about that very text, and a toast
    /// sits in the same place on every screen.
    /// </summary>
    public static IEnumerable<string> HintFaults()
    {
        List<Graphic> shown = Shown.Graphics();
        foreach (SceneObject hint in Hints)
        {
            int front = shown.FindIndex(graphic => graphic.Owner == hint);
            if (front < 0) continue;
            Area2 bubble = PixelsOfArea(hint, shown[front].Area).Grown(-HintLeeway);
            foreach (Label label in shown.Take(front).OfType<Label>())
                if (label.Text.Length > 0 && PixelsOfArea(label.Owner, InkOf(label)).Overlaps(bubble))
                    yield return $"{hint} covers '{label.Text}' of {label.Owner}";
        }
    }

    static IEnumerable<SceneObject> Hints => Scenes.FindAll<UISimpleTip>().Select(tip => tip._anchor)
        .Concat(Scenes.FindAll<ToasterMessage>().SelectMany(toasts => toasts.displayAnchor.Children));

    // Pixels that a hint's rounded edge may touch without hiding a letter.
    const float HintLeeway = 4;

    static Area2 PixelsOfArea(SceneObject element, Area2 area) => area.Transformed(UiCanvas.PixelsOf(element));

    // Where the letters are in the label's box: its alignment reads across, then down.
    static Area2 InkOf(Label label)
    {
        Area2 box = label.Area;
        Vector2 ink = Vector2.Min(label.Layout.Size, box.Size);
        int across = (int)label.Align % 3, down = (int)label.Align / 3;
        Vector2 min = box.Min + (box.Size - ink) * new Vector2(across / 2f, (2 - down) / 2f);
        return new Area2(min, min + ink);
    }

    static bool IsCalled(Menu menu, string name) => menu.Owner.Name == name || menu.GetType().Name == name;

    static SceneObject? TouchTakerOf(SceneObject? element) =>
        element is null || element.GetAll<Graphic>().Any(graphic => graphic.TakesTouches)
            ? element
            : TouchTakerOf(element.Parent);

    static IEnumerable<SceneObject> Matching(IEnumerable<SceneObject> candidates, string name) => name.Split('#') switch
    {
        [['=', ..], ..] => candidates.Where(each =>
            each.Get<Label>()?.Text.Contains(name[1..], StringComparison.OrdinalIgnoreCase) == true),
        [var bare, var place] =>
            Matching(candidates, bare).Where(IsShown).OrderBy(ReadingOrder).Skip(int.Parse(place) - 1).Take(1),
        _ => candidates.Where(each => each.Name.Replace(SceneObject.CloneMark, "") == name
            || each.Components.Any(part => part.GetType().Name == name)),
    };

    static (int Row, float Column) ReadingOrder(SceneObject element) =>
        (-Maths.Round(CentreOf(element).Y), CentreOf(element).X);
}
