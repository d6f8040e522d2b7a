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
}
