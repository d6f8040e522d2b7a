/*
 * Checks the tweened opening and closing of menus: where an element starts and ends, and what
 * happens when the movement is interrupted. OpenWith spawns a menu called sheet with a short fade
 * and a second tween on its box, whose settings each test supplies. It returns without stepping,
 * so a test sees the starting pose first and then lets time pass. The box is authored at (30, 50),
 * from which the expected positions are measured.
 */
using ZirkPackage;

namespace Tests;

public class TransitionTests : MenuTest
{
    /// <summary>
    /// Only the axis of travel is displaced; the other coordinate keeps its authored 30 or 50.
    /// </summary>
    [Theory]
    [InlineData("FromUp", 30, 740)]
    [InlineData("FromDown", 30, -740)]
    [InlineData("FromLeft", -1260, 50)]
    [InlineData("FromRight", 1260, 50)]
    public void An_element_flies_in_from_beyond_the_edge_even_while_paused(string preset, float x, float y)
    {
        PauseGame.Pause();
        (Menu menu, UiRect box) = OpenWith($"preset: {preset}");
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), box.AnchoredPosition), 0.01f);

        StepSeconds(Settle);
        Assert.True(menu.IsLive);
        Assert.Equal(new Vector2(30, 50), box.AnchoredPosition);
    }

    /// <summary>
    /// Slide shifts the box 96 units from its authored x of 30, giving 126 or -66. Reverse opening
    /// swaps the side it enters from. It leaves on the opposite side, unless useOneDirMode sends it
    /// back the way it came.
    /// </summary>
    [Theory]
    [InlineData(false, false, 126, -66)]
    [InlineData(false, true, 126, 126)]
    [InlineData(true, false, -66, 126)]
    [InlineData(true, true, -66, -66)]
    public void Going_back_mirrors_where_an_element_comes_from_and_goes_to(
        bool reverse, bool oneWay, float from, float to)
    {
        Menu.isReverseOpen = reverse;
        (Menu menu, UiRect box) = OpenWith($"preset: Slide, useOneDirMode: {(oneWay ? "true" : "false")}");
        Assert.Equal(from, box.AnchoredPosition.X);

        menu.Close();
        StepSeconds(Settle);
        Assert.Equal((to, MenuLifeStep.Dead), (box.AnchoredPosition.X, menu._MenuLifeStep));
    }

    [Fact]
    public void Reopened_while_closing_it_turns_round_where_it_is()
    {
        (Menu menu, UiRect box) = OpenWith("preset: Scale");
        StepSeconds(Settle);
        menu.Close();
        // Two steps leave the closing partly done, so the scale read next is an in-between value
        // that reopening must start from without a jump.
        Step(2);
        Vector3 reached = box.Owner.LocalScale;

        menu.Open();
        Assert.Equal(reached, box.Owner.LocalScale);
        StepSeconds(Settle);
        Assert.Equal((Vector3.One, true), (box.Owner.LocalScale, menu.Owner.IsActive));
    }

    [Fact]
    public void Disabled_while_opening_it_stays_dead_and_can_open_again()
    {
        (Menu menu, _) = OpenWith("preset: Pop");
        Step();
        Manager.DisableMenu("sheet");
        // Waits past the end of the opening, so a tween left running would have had time to make
        // the menu live again.
        StepSeconds(Settle);
        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        Assert.True(menu.Open());
    }

    (Menu Menu, UiRect Box) OpenWith(string element)
    {
        SceneObject root = SpawnMenus($$"""
            - name: sheet
              active: false
              MenuWithTweenCommon:
                menuTarget: [{ preset: Fade, openiningTime: 0.1, closingTime: 0.1 }, { mainTarget: box, {{element}} }]
              children: [{ name: box, at: [30, 50], size: [400, 200] }]
            """);
        return (Manager.OpenMenu("sheet")!, Find<UiRect>(root, "box"));
    }
}
