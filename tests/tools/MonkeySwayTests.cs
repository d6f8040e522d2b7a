using Tools;
using ZirkPackage;

namespace Tests;

public sealed class MonkeySwayTests : WorldTest
{
    /// <summary>
    /// A mark that bobs for as long as it is shown, as the player's on the map, and the teeth of a cog that turns, stand
    /// where what holds them stands, so that a loop's sway is no change; what a curve moves once, and then holds, stands
    /// where it is.
    /// </summary>
    [Fact]
    public void What_a_loop_sways_stands_where_it_hangs_and_what_a_curve_moves_once_stands_where_it_is()
    {
        var mark = new SceneObject("player");
        var bob = new SceneObject("bob", mark);
        var face = new SceneObject("face", bob);
        bob.Add<LocalAnchorPosUpdatable>();
        var button = new SceneObject("button");
        var cog = new SceneObject("cog", button);
        var tooth = new SceneObject("tooth", cog);
        cog.Add<SpinUpdatable>().speed = Vector3.UnitZ;
        var slide = new SceneObject("slide");
        var card = new SceneObject("card", slide);
        slide.Add<LocalAnchorPosUpdatable>().animCurve = Curve.Linear(Vector2.Zero, Vector2.One);

        Assert.Equal([mark, mark, button, card, slide], new[] { face, bob, tooth, card, slide }.Select(Monkey.HangerOf));
    }
}
