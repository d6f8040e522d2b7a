using Tools;

namespace Tests;

public sealed class MonkeyChoiceTests : WorldTest
{
    /// <summary>
    /// Controls on a screen met seldom, none known to stay on it: a name with "=" draws a word, with "_" a label with
    /// nothing in it, and a bare name a picture alone.
    /// </summary>
    [Theory]
    [InlineData("box open=", "open")]             // a find: its word before the box, which would take it away
    [InlineData("box dimmer", "box dimmer")]      // no word anywhere: any
    [InlineData("open= next=", "open next")]
    [InlineData("box open_", "box open")]         // an empty label says nothing
    public void On_a_screen_met_seldom_a_button_that_says_what_it_does_comes_before_a_bare_picture(
        string controls, string first)
    {
        var screen = new SceneObject("find");
        SceneObject[] choices =
        [
            .. controls.Split(' ').Select(each =>
            {
                var control = new SceneObject(each.TrimEnd('=', '_'), screen);
                _ = new SceneObject("picture", control);
                if (each.EndsWith('=') || each.EndsWith('_'))
                    new SceneObject("label", control).Add<Label>().Text = each.EndsWith('=') ? "Open" : "";
                return control;
            }),
        ];

        var chosen = Monkey.FirstOnSeldomScreen(choices, new MonkeyMemory());

        Assert.Equal(first.Split(' '), chosen.Select(each => each.Name));
    }

    /// <summary>
    /// A screen of controls under one parent after a press of the first that changed nothing; those in the second list
    /// wait for another visit, and those in the third cannot be judged now.
    /// </summary>
    [Theory]
    [InlineData("open box", "", "", true, "open")]                 // a find: its dead open button before the box
    [InlineData("open box", "", "", false, "open box")]            // a screen that will come again: any
    [InlineData("open box", "open", "", true, "box")]              // pressed enough on this visit
    [InlineData("open box", "", "open", true, "open box")]         // dimmed now
    [InlineData("layout0 layout1 layout2 back", "", "", true, "layout1 layout2")]  // the others of its row first
    [InlineData("layout0 layout1 back", "", "layout1", false, "layout0 layout1 back")]
    public void After_a_press_that_changed_nothing_it_presses_again_what_it_has_yet_to_tell(
        string controls, string waiting, string dimmed, bool isToBeToldHere, string next)
    {
        var screen = new SceneObject("screen");
        SceneObject[] shown = [.. controls.Split(' ').Select(name => new SceneObject(name, screen))];
        SceneObject[] fresh = [.. shown.Where(each => !waiting.Split(' ').Contains(each.Name))];

        var choices = Monkey.AfterNothingChanged(
            fresh, shown[0], each => !dimmed.Split(' ').Contains(each.Name), isToBeToldHere);

        Assert.Equal(next.Split(' '), choices.Select(each => each.Name));
    }
    /// <summary>
    /// Equally wanted controls: a name with "-" is a dimmed button, with "~" a dimmed button that also takes a drop, as
    /// a card slot of a page where cards are dragged, and a bare name a button that can be used.
    /// </summary>
    [Theory]
    [InlineData("slot0- slot1- slot2- card back", "card back")]  // the card that would fill a slot, not the empty slots
    [InlineData("slot0~ slot1- card", "slot0 card")]             // a place to drop on does something however it stands
    [InlineData("slot0- slot1-", "slot0 slot1")]                 // nothing can act: any
    public void Of_controls_equally_wanted_it_presses_one_that_can_act_now(string controls, string choices)
    {
        var screen = new SceneObject("page");
        HashSet<SceneObject> dimmed = [];
        SceneObject[] shown =
        [
            .. controls.Split(' ').Select(each =>
            {
                var control = new SceneObject(each.TrimEnd('-', '~'), screen);
                control.Add<Button>();
                if (each.EndsWith('~')) control.Add<Drop>();
                if (each.EndsWith('-') || each.EndsWith('~')) dimmed.Add(control);
                return control;
            }),
        ];

        var chosen = Monkey.ThatCanAct(shown, each => Monkey.IsIdle(each, control => !dimmed.Contains(control)));

        Assert.Equal(choices.Split(' '), chosen.Select(each => each.Name));
    }

    sealed class Drop : Component, IDropHandler
    {
        public void OnDrop(Pointer pointer)
        {
        }
    }
}
