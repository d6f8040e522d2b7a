/*
 * Checks that enemy kinds named before any hit panel exists have their icons begun as sketches
 * once a panel opens.
 */
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class HitPanelTests : GameDataTest
{
    [Fact]
    public void A_panel_that_opens_after_the_loader_named_the_kinds_starts_painting_their_icons()
    {
        Viewport.IsShown = true;
        FirstUse.IsRecording = true;

        UIHittedEnemy.PaintAheadWhenOpen(["mite", "scout"]);
        var portrait = Spawn("UiCanvas: {}\nchildren: [{ use: hitEnemyPanel }]").GetBelow<UIHittedEnemy>()!._icon!;
        string[] opening = [.. FirstUse.Take().Select(made => made.What)];

        // Sketches are recorded but no finished sprite, and the portrait is still empty: opening
        // must not wait for the icons.
        Assert.Contains("Sketch 'uEnemy-mite'", opening);
        Assert.Contains("Sketch 'uEnemy-scout'", opening);
        Assert.DoesNotContain("Sprite 'uEnemy-mite'", opening);
        Assert.Null(portrait.Sprite);
    }
}
