using Tools;
using ZirkPackage;

namespace Tests;

public sealed class MonkeyRowTests : WorldTest
{
    /// <summary>
    /// A row of controls under one parent, each a name with a label, a check and a badge: "+" shows the check, "%" the
    /// badge too, "!" is built without either, and "*" is drawn in other colours than the rest.
    /// </summary>
    [Theory]
    [InlineData("english+ korean japanese", "english")]  // the language in force
    [InlineData("english korean japanese+", "japanese")]
    [InlineData("english korean japanese", "")]          // none is marked
    [InlineData("english+ korean+ japanese", "")]        // two are marked: no choice is told
    [InlineData("Damage+% Reload Hp", "")]               // shows two parts apart, as a boost in stock its light and count
    [InlineData("ok+ cancel", "")]                       // two are no row
    [InlineData("ok+ cancel! later", "")]                // not built alike, as the answers of a dialogue
    [InlineData("slot0+ slot1 slot2", "")]               // of one name, told by their colours alone
    [InlineData("slot0* slot1 slot2", "slot0")]
    [InlineData("place0%* place1 place2", "")]         // shows a part more too, as a place that holds a gun: filled
    [InlineData("easy* normal hard", "")]                // of other names, a colour alone marks no choice
    public void Of_a_row_of_like_controls_the_one_marked_unlike_the_rest_is_the_choice_in_force(string row, string chosen)
    {
        var parent = new SceneObject("list");
        HashSet<SceneObject> odd = [];
        List<SceneObject> controls = [];
        foreach (string each in row.Split(' '))
        {
            var control = new SceneObject(each.TrimEnd('+', '%', '!', '*'), parent);
            _ = new SceneObject("label", control);
            if (!each.EndsWith('!'))
            {
                var check = new SceneObject("iCheck", control);
                _ = new SceneObject("icon", check);
                check.SetActive(each.Contains('+'));
                var badge = new SceneObject("corner", control);
                _ = new SceneObject("badge", badge);
                badge.SetActive(each.Contains('%'));
            }
            if (each.EndsWith('*')) odd.Add(control);
            controls.Add(control);
        }

        var lit = Monkey.ChosenInRows(controls, each => odd.Contains(each) ? 1 : 0);

        Assert.Equal(chosen == "" ? [] : [chosen], lit.Select(each => each.Name));
    }

    /// <summary>
    /// A screen that holds its tabs by value, over the faces of five grades, each in a place of its own: the chosen face
    /// is the choice in force, and no other. Tabs that show one state of a single control or another choose nothing, also
    /// where the control lies in a list that is one too.
    /// </summary>
    [Fact]
    public void Of_the_controls_that_tabs_held_by_a_screen_choose_among_the_chosen_one_is_the_choice_in_force()
    {
        var screen = new SceneObject("menuSelectDifficult");
        var faces = Enumerable.Range(0, 5).Select(grade => new SceneObject("face", new SceneObject($"grade{grade}", screen)))
            .ToArray();
        var list = new SceneObject("list", screen);
        var cell = new SceneObject("cell", list);
        SceneObject[] states = [new("locked", cell), new("open", cell)];
        var held = screen.Add<HeldTabs>();
        held._grades.objList = faces;
        held._grades.currentTabNum = 2;
        held._state.objList = states;
        held._state.currentTabNum = 1;
        SceneObject[] controls = [.. faces, list, cell];

        Assert.Equal([faces[2]], controls.Where(each => Monkey.ChosenByTabsHeld(each, controls)));
        held._grades.currentTabNum = -1;
        Assert.DoesNotContain(controls, each => Monkey.ChosenByTabsHeld(each, controls));
    }

    sealed class HeldTabs : Component
    {
        public TabSelectValue _grades = new(), _state = new();
    }
}
