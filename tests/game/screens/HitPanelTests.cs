using ZirkPackage.Brasswick;

namespace Tests;

public sealed class HitPanelTests : GameDataTest
{
    public override void Dispose()
    {
        Viewport.IsShown = false;
        base.Dispose();
    }

    [Fact]
    public void A_panel_that_opens_after_the_loader_named_the_kinds_paints_their_icons_a_kind_a_frame()
    {
        Viewport.IsShown = true;
        FirstUse.IsRecording = true;

        UIHittedEnemy.PaintAheadWhenOpen(["mite", "scout"]);
        var portrait = Spawn("UiCanvas: {}\nchildren: [{ use: hitEnemyPanel }]").GetBelow<UIHittedEnemy>()!._icon!;
        string[] opening = [.. FirstUse.Take().Select(made => made.What)];
        Step();
        string[] next = [.. FirstUse.Take().Select(made => made.What)];

        Assert.Contains("Sprite 'uEnemy-mite'", opening);
        Assert.DoesNotContain("Sprite 'uEnemy-scout'", opening);
        Assert.Contains("Sprite 'uEnemy-scout'", next);
        Assert.Null(portrait.Sprite);
    }
}
