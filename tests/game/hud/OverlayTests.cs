using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class OverlayTests : HudTest
{
    // The eye is 2 m up with a view of 60 degrees, and widgets keep 48 units from the window's edge, and from the foot
    // of the top bar, 128 units down.
    [Theory]
    [InlineData(1920, 0, 0, 10, 0, 0, false)]
    [InlineData(1920, 5, 0, 10, 467.7f, 0, false)]
    [InlineData(1920, 11, 0, 10, 912, 0, true)]
    [InlineData(2520, 11, 0, 10, 1028.8f, 0, false)]   // a wider window still shows it
    [InlineData(1920, 2, 0, -10, 912, 0, true)]
    [InlineData(1920, -2, 0, -10, -912, 0, true)]
    [InlineData(1920, 0, 0, -10, 0, -492, true)]
    [InlineData(1920, 0, 5, 10, 0, 364, false)]         // seen behind the top bar
    [InlineData(1920, 0, 40, 10, 0, 364, true)]
    public void A_point_is_marked_where_it_is_seen_or_at_the_border_on_its_side(
        int windowWidth, float right, float up, float ahead, float x, float y, bool isOutOfView)
    {
        Viewport.Size = new Vector2(windowWidth, 1080);
        var overlay = Open<MenuEnemyTrail>();
        Rig._cam[0].FieldOfView = 60;

        Vector2 place = overlay.GetAnchorPos(Rig._camPos.Position + new Vector3(right, up, ahead), out bool isOutBound);

        Assert.Equal(0, Vector2.Distance(new(x, y), place), tolerance: 1);
        Assert.Equal(isOutOfView, isOutBound);
    }

    [Fact]
    public void An_arrow_shows_only_for_an_enemy_out_of_view_and_points_to_where_it_is_now()
    {
        var overlay = Open<MenuEnemyTrail>();
        var enemy = Spawn("{ EnemyDmgReact: {}, EnemyRoot: { _dmgReact: self, _aDestroy: self } }")
            .Require<EnemyRoot>();
        Battle._onEnemySpawned.Raise(enemy);
        var arrow = overlay._anchor.Children.Single(child => child.IsActive);

        // Behind on the left, then in view, then behind on the right: the arrow comes back on the other side.
        (float Right, float Ahead, float? X)[] moves = [(-2, -10, -912), (0, 10, null), (2, -10, 912)];
        foreach ((float right, float ahead, float? x) in moves)
        {
            enemy.Owner.Position = Rig._camPos.Position + new Vector3(right, 0, ahead);
            Step();
            Assert.Equal(x is not null, arrow.Require<Image>().Enabled);
            if (x is not null) Assert.Equal(x.Value, arrow.LocalPosition.X, tolerance: 1);
        }
        Assert.Equal(270, arrow.LocalEuler.Z, tolerance: 1);
    }

    // The view is worked out once for all the widgets of a frame: it has to be taken again in the next.
    [Fact]
    public void A_number_stays_over_its_hit_as_the_view_turns()
    {
        var overlay = Open<MenuEnemyTrail>();
        Rig._cam[0].FieldOfView = 60;
        Battle._onEnemyGetDamage.Raise(100, false, false, -1, Rig._camPos.Position + new Vector3(0, 0, 10));
        Step();
        var number = overlay._anchor.Children.Single(child => child.IsActive);
        float ahead = number.LocalPosition.X;

        // Turned right by half the field of view, the hit is half the canvas's height to the left.
        Rig._camPos.Rotation = Rotations.Euler(new Vector3(0, 30, 0));
        Step();
        Assert.Equal(ahead - 540, number.LocalPosition.X, tolerance: 1);
    }

    [Fact]
    public void Numbers_are_reused_and_none_survives_a_closing()
    {
        var overlay = Open<MenuEnemyTrail>();
        Flag.Instance.SetFlag("tipEnemyArmor");
        Hit(30, isWeakpoint: true);
        Hit(7, armour: (int)EnemyType.Shield);
        Assert.Equal(["<size=80%><sprite name=aS></size>7", "30"], TextsOf(overlay._anchor));

        StepSeconds(1);
        Hit(5);
        Assert.Equal(["5"], TextsOf(overlay._anchor));
        Assert.Equal(2, overlay._anchor.Children.Count);

        MenuManager.Instance.CloseMenu(overlay.Owner);
        Assert.Empty(TextsOf(Open<MenuEnemyTrail>()._anchor));

        static void Hit(int damage, bool isWeakpoint = false, int armour = -1) =>
            Battle._onEnemyGetDamage.Raise(damage, isWeakpoint, false, armour, new Vector3(0, 2, 10));
    }

    [Fact]
    public void Numbers_that_land_together_rise_apart_and_a_later_one_takes_the_room_that_they_leave()
    {
        var overlay = Open<MenuEnemyTrail>();
        var spot = Rig._camPos.Position + new Vector3(0, 0, 10);
        for (int i = 0; i < 4; i++) Battle._onEnemyGetDamage.Raise(100, false, false, -1, spot);
        StepSeconds(0.1f);

        Vector2[] shown = [.. Shown(overlay)];
        Assert.Equal(4, shown.Length);
        Assert.All(shown.SelectMany((one, i) => shown.Skip(i + 1), (one, other) => Vector2.Abs(one - other)),
            apart => Assert.True(apart.X >= 88 || apart.Y >= 40, $"two numbers overlap, {apart} apart"));

        StepSeconds(1);
        Battle._onEnemyGetDamage.Raise(100, false, false, -1, spot);
        StepSeconds(0.1f);
        Assert.Equal(shown.Min(place => place.Y), Assert.Single(Shown(overlay)).Y, tolerance: 1);
    }

    static IEnumerable<Vector2> Shown(MenuEnemyTrail overlay) => overlay._anchor.Children
        .Where(child => child.IsActive)
        .Select(child => child.LocalPosition.XY() + child.Children[0].Require<UiRect>().AnchoredPosition);
}
