using Tools;
using ZirkPackage;

namespace Tests;

public sealed class MonkeyHoldTests : WorldTest
{
    /// <summary>
    /// A button that wants holding, with its label, its gauge and, popped up over the menus once it was held long enough,
    /// its mark; and a plain button beside it. The gauge and the mark come whatever the action does, so they are no
    /// answer of it, and the monkey holds such a button until it acts.
    /// </summary>
    [Fact]
    public void A_button_that_wants_holding_is_held_till_it_acts_and_its_own_gauge_and_mark_are_no_change()
    {
        var menus = new SceneObject("menus");
        var raise = new SceneObject("raise", menus);
        var label = new SceneObject("label", raise);
        var marker = new SceneObject("holdMarker", raise);
        var gauge = new SceneObject("iGauge", marker);
        raise.SetActive(false);
        var hold = raise.Add<UIHoldAnimationConfirm>();
        marker.Add<UiRect>();
        hold._holdGaugeCanvas = marker.Add<UiGroup>();
        (hold._clickHoldTime, hold._animLength) = (0.75f, 0.1f);
        raise.SetActive(true);
        var mark = new SceneObject("seal", new SceneObject("holdClickCheck", menus));
        var plain = new SceneObject("back", menus);
        var plainLabel = new SceneObject("label", plain);

        Assert.Equal(
            [false, true, true, true, false, false],
            new[] { label, marker, gauge, mark, plain, plainLabel }.Select(Monkey.IsHoldsOwn));
        Assert.True(Monkey.HoldFor(raise) > 0.85f);
        Assert.Equal(0, Monkey.HoldFor(plain));
    }
}
