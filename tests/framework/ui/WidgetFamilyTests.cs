/*
 * Drives the game's own menus, toast and sheets through a full interface root. The constructor
 * loads the game content, fixes the language to English, spawns a page, a window and a dialogue,
 * and opens the page, so every test starts with the lobby live. Open and ClickOn do the rest: one
 * opens a menu and waits until it is live, the other turns an element into a click on its centre.
 */
using ZirkPackage;

namespace Tests;

public class WidgetFamilyTests : CanvasTest
{
    /// <summary>
    /// The time allowed for a menu to finish opening or closing before its state is checked.
    /// </summary>
    const float Transition = 0.35f;

    readonly SceneObject _root;

    public WidgetFamilyTests()
    {
        UseGameContent();
        Localization.language = "english";
        _root = Spawn("""
            use: uiRoot
            children:
              - { name: lobby, use: page, with: { title: buy, back: close } }
              - { name: offer, use: window, with: { title: ok, back: close } }
              - { name: question, use: dialogue, with: { menu: WidgetQuestion, title: buy, yes: yes, no: no } }
            """);
        Open("lobby");
    }

    [Theory]
    [InlineData("lobby", "back")]
    [InlineData("offer", "close")]
    [InlineData("offer", null)]
    [InlineData("question", null)]
    public void The_back_key_and_the_corner_button_close_only_the_top_menu_even_while_paused(
        string name, string? button)
    {
        // Paused before the menu is opened, so both its opening and its closing must run without
        // the game clock.
        Clock.Scale = 0;
        var menu = Open(name);

        if (button is null) Post(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape));
        else ClickOn(menu.Owner.Descendant(button)!);
        StepSeconds(Transition);

        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        // The lobby must outlive whatever was opened above it, and is gone only when it was itself
        // the top menu.
        Assert.Equal(name != "lobby", Find<Menu>(_root, "lobby").IsLive);
    }

    [Fact]
    public void A_dialogue_shields_the_page_and_answers_through_its_buttons()
    {
        bool agreed = false;
        var question = (WidgetQuestion)Open("question");
        question.Init(new ModalContents { yesCallback = () => agreed = true });

        // The page's button lies under the dialogue, so this click must not close the lobby.
        ClickOn(_root.Descendant("back")!);
        ClickOn(question.Owner.Descendant("yes")!);

        Assert.True(agreed && Find<Menu>(_root, "lobby").IsLive);
    }

    [Fact]
    public void An_open_page_changes_language()
    {
        Localization.language = "korean";

        // No step is run after the change, so the label must follow the language at once.
        Assert.Equal("구매", Find<Label>(_root.Descendant("lobby")!, "title").Text);
    }

    [Fact]
    public void A_toast_comes_and_goes_while_paused()
    {
        StepSeconds(1);
        Clock.Scale = 0;
        var shown = Find<UiGroup>(_root, "shown");

        ToasterMessage.Instance.PopMessage("Saved");
        StepSeconds(1);
        Assert.Equal((1, "Saved"), (shown.Alpha, shown.Owner.GetBelow<Label>()?.Text));
        StepSeconds(2);
        Assert.Equal(0, shown.Alpha);
    }

    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void Every_label_of_the_sheets_fits_and_has_its_glyphs(string language)
    {
        Localization.language = language;
        foreach (var sheet in Library.LoadAll<SceneObject>("sheets"))
            sheet.Clone(_root.Descendant("menus")).SetActive(true);
        Step(2);

        // The texts are selected so that a failure lists the labels at fault.
        Assert.Empty(_root.GetAllBelow<Label>()
            .Where(label => label.Layout is { Overflows: true } or { MissingGlyphs: not "" })
            .Select(label => label.Text));
    }

    static void ClickOn(SceneObject element)
    {
        // Click measures from the middle of the canvas, so half the canvas size is taken off the
        // pixel position.
        var centre = Vector2.Transform(element.Rect!.Area.Centre, UiCanvas.PixelsOf(element)) - UiCanvas.Size / 2;
        Click(centre.X, centre.Y);
    }

    Menu Open(string name)
    {
        MenuManager.Instance.OpenMenu(name);
        StepSeconds(Transition);
        var menu = Find<Menu>(_root, name);
        Assert.True(menu.IsLive);
        return menu;
    }
}

/// <summary>
/// The dialogue in the constructor's text names this type as its menu, so renaming it means
/// changing that text too.
/// </summary>
public sealed class WidgetQuestion : MenuModal<WidgetQuestion>;
