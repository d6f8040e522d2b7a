/*
 * Keeps two registries by name, so that code can click a button or move an element under another
 * parent and put it back. RegisterNamedUI stores an element with its home, ReparentTo moves it,
 * and ReparentToOrigin returns it. Registering a name again replaces its entry.
 */
namespace ZirkPackage;

// The buttons and elements that tutorial steps reach by name.
public sealed partial class MenuManager
{
    public static ZirkAction<string> OnNamedButtonClick;

    readonly Dictionary<string, Button> _namedButton = [];
    readonly Dictionary<string, UIOrigin> _namedUI = [];

    public void RegisterNamedButton(string name, Button button) => _namedButton[name] = button;

    public void DeregisterNamedButton(string name) => _namedButton.Remove(name);

    public bool HasNamedButton(string name) => _namedButton.ContainsKey(name);

    public Button? GetNamedButton(string name) => _namedButton.GetValueOrDefault(name);

    /// <summary>Clicks it even when the player could not.</summary>
    public void ClickNamedButton(string name)
    {
        Button? button = GetNamedButton(name);
        if (!button.IsAlive()) return;
        button.Click.Raise();
        // Raised after the button's own Click, so listeners run once its handlers have.
        OnNamedButtonClick.Raise(name);
    }

    public void RegisterNamedUI(string name, SceneObject? parent, SceneObject ui) =>
        _namedUI[name] = new UIOrigin(parent, ui.SiblingIndex, ui);

    public void RefreshNamedUIParent(string name)
    {
        // Only the parent is renewed; the sibling index stays the one read at registration.
        if (FindNamedUI(name) is { } ui) _namedUI[name] = _namedUI[name] with { parentUI = ui.Parent };
    }

    public void DeregisterNamedUI(string name) => _namedUI.Remove(name);

    public bool HasNamedUI(string name) => _namedUI.ContainsKey(name);

    public UIOrigin GetNamedUI(string name) => _namedUI.GetValueOrDefault(name);

    /// <summary>The element, if it is registered and still exists.</summary>
    public SceneObject? FindNamedUI(string name) => GetNamedUI(name).ui.IfAlive();

    public void ReparentTo(string name, SceneObject newParent, bool refreshParent)
    {
        // Must come before the move: afterwards the element's parent is newParent, which would
        // then be stored as its home.
        if (refreshParent) RefreshNamedUIParent(name);
        FindNamedUI(name)?.SetParent(newParent);
    }

    public void ReparentToOrigin(string name)
    {
        // An unknown name gives an empty record, whose nulls end the call at the next test.
        var (home, siblingIndex, ui) = GetNamedUI(name);
        if (!home.IsAlive() || !ui.IsAlive()) return;
        ui.SetParent(home);
        // Set after the parent, because the index counts among the current parent's children.
        ui.SiblingIndex = siblingIndex;
    }

    /// <summary>An element and the place it returns to.</summary>
    public readonly record struct UIOrigin(SceneObject? parentUI, int siblingIndex, SceneObject? ui);
}
