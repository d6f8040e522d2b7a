using Tools;
using static Tools.DeadEnds;

namespace Tests;

public sealed class DeadEndTests
{
    const string Start = "ui/canvas/menus/menuStartPage/start";
    static readonly string[] PastTheTitle = ["title", "main"];

    [Theory]
    [InlineData(40, 1, true)]    // a start that leads nowhere, but for a press that met the end of the title's arrival
    [InlineData(40, 4, true)]
    [InlineData(40, 5, false)]   // more than a tenth of its presses led somewhere
    [InlineData(10, 5, false)]   // a button that works at times, such as a close button on a menu that is closing
    [InlineData(3, 0, false)]    // too few presses to tell
    [InlineData(4, 0, true)]
    public void A_button_is_a_dead_end_when_almost_none_of_its_presses_change_what_is_shown(
        int times, int changed, bool isDeadEnd)
    {
        var presses = Sum([new Dictionary<string, Presses> { [Start] = new(times, changed) }]);

        Assert.Equal(isDeadEnd ? [$"{Start} changed what is shown on {changed} of {times} presses"] : [],
            Faults(presses, PastTheTitle));
    }

    [Fact]
    public void The_presses_of_all_sittings_are_judged_together()
    {
        Dictionary<string, Presses> first = new() { [Start] = new(2, 0), ["options"] = new(3, 3) };
        Dictionary<string, Presses> second = new() { [Start] = new(2, 0) };

        var presses = Sum([first, second]);

        Assert.Equal(new Presses(4, 0), presses[Start]);
        Assert.Equal([$"{Start} changed what is shown on 0 of 4 presses"], Faults(presses, PastTheTitle));
    }

    [Fact]
    public void A_run_that_never_leaves_the_first_scene_fails_even_with_no_button_pressed()
    {
        Assert.Equal(["no sitting got past the first scene, title"], Faults(Sum([]), ["title"]));
    }
}
