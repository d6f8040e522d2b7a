/*
 * Checks the two hold-to-confirm buttons, which differ in the clock they follow. The animated one
 * must confirm with the clock scale at 0, while the plain one makes progress only when game time
 * runs. Both tests press, let time pass and count the confirmations.
 */
using ZirkPackage;

namespace Tests;

public sealed class HoldButtonTests : WidgetTest
{
    /// <summary>
    /// The hold completes between 0.8 and 0.9 seconds. A negative result still counts as a
    /// confirmation but leaves no check mark, and holding on for 3 seconds confirms only once.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 0, 0)]
    [InlineData(0.9f, false, 1, 1)]
    [InlineData(0.9f, true, 1, 0)]
    [InlineData(3, false, 1, 0)] // the mark has come and gone
    public void A_full_hold_confirms_once_even_while_paused(float seconds, bool fails, int confirms, int marks)
    {
        var ui = SpawnUi("- { name: buy, use: holdButton, with: { text: Buy } }");
        int confirmed = 0;
        Find<UIHoldAnimationConfirm>(ui, "buy")._onClick.Add(() =>
        {
            confirmed++;
            // Called inside the click callback, so the button knows of the failure before it shows
            // its mark.
            if (fails) UIHoldAnimationConfirm.SetNegativeResult();
        });
        Clock.Scale = 0;
        Press(0, 0);
        StepSeconds(seconds);
        Release();
        StepSeconds(0.3f);
        Assert.Equal(confirms, confirmed);
        Assert.Equal(marks, ui.Tree().Count(each => each.Name == "holdClickCheck" + SceneObject.CloneMark));
        Assert.Equal(0, Find<Image>(ui, "iGauge").FillAmount);
    }

    [Fact]
    public void The_plain_hold_counts_game_time()
    {
        var hold =
            Find<UIHoldConfirm>(SpawnUi("- { name: hold, Image: { takesTouches: true }, UIHoldConfirm: {} }"), "hold");
        int confirmed = 0;
        hold.Init(() => confirmed++);
        Clock.Scale = 0;
        Press(0, 0);
        StepSeconds(2);
        Assert.Equal(0, confirmed);
        // The press is never released, so the same hold carries on once time runs again.
        Clock.Scale = 1;
        StepSeconds(2);
        Assert.Equal(1, confirmed);
    }
}
