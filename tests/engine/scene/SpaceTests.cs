/*
 * Checks the geometry of the scene tree: rotations, parenting, scale, anchored rectangles and
 * curves, and above all that poses stay right after changes higher up. Many tests first read a
 * pose or probe a collider, then change something and read again, because a result remembered from
 * the first read would show up as a wrong one in the second. Colliders are checked through Probe,
 * which has to find them at their present place.
 */
namespace Tests;

public sealed class SpaceTests : WorldTest
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw turns right
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch looks down
    [InlineData(330, 180, 45, 0, 0.5f, -0.866f)]
    public void Euler_angles_turn_forward_and_read_back(float pitch, float yaw, float roll, float x, float y, float z)
    {
        // Roll leaves forward alone. In the third row a pitch of 330, which is -30, lifts it by
        // sin 30 = 0.5, and the yaw of 180 turns the remaining 0.866 towards -z.
        Quaternion rotation = Rotations.Euler(pitch, yaw, roll);

        AssertNear(new Vector3(x, y, z), rotation.Turn(Vector3.UnitZ));
        // Look gets only the direction, so its roll may differ from the first rotation; forward is
        // all that can be compared. The second row looks straight down, where world up gives no
        // help.
        AssertNear(new Vector3(x, y, z), Rotations.Look(new Vector3(x, y, z)).Turn(Vector3.UnitZ));
        // Angles read back from 0 up to 360, so 330 must not return as -30.
        AssertNear(new Vector3(pitch, yaw, roll), rotation.ToEuler());
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_taken_from_it()
    {
        SceneObject parent = Spawn("{ position: [10, 0, 0], scale: 2, children: [{ position: [0, 0, 1] }] }");
        SceneObject child = parent.Children[0];
        AssertNear(new Vector3(10, 0, 2), child.Position);

        parent.LocalEuler = new Vector3(0, 90, 0);
        child.SetParent(null);

        // The doubled offset (0, 0, 2) is turned by 90 degrees to (2, 0, 0) and added to the
        // parent's 10. Without a parent, local and world values are the same, so the scale becomes
        // 2 as well.
        AssertNear(new Vector3(12, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(2), child.LocalScale);
        AssertNear(Vector3.UnitZ, parent.PointToLocal(child.Position));
    }

    [Fact]
    public void A_world_scale_is_the_product_up_the_tree_and_follows_a_change_above()
    {
        SceneObject top = Spawn("{ scale: 2, children: [{ scale: 3, children: [{ scale: .5 }] }] }");
        SceneObject middle = top.Children[0], bottom = middle.Children[0];
        AssertNear(new Vector3(3), bottom.WorldScale);

        top.LocalScale = new Vector3(4, 1, 1);
        // Along x this is 4 * 3 * 0.5 = 6, and along the other axes 1 * 3 * 0.5 = 1.5.
        AssertNear(new Vector3(6, 1.5f, 1.5f), bottom.WorldScale);
        bottom.SetParent(top, keepWorldPose: false);
        // With keepWorldPose off the local 0.5 stays and the world scale becomes 4 * 0.5 = 2 along
        // x.
        AssertNear(new Vector3(2, 0.5f, 0.5f), bottom.WorldScale);
        bottom.SetParent(middle);
        AssertNear(new Vector3(2, 0.5f, 0.5f), bottom.WorldScale);
        // Going back under the middle keeps the world scale, so the local one is divided by the
        // parents' (12, 3, 3): 2 / 12 and 0.5 / 3 are both 1/6.
        AssertNear(new Vector3(1.0f / 6), bottom.LocalScale);
    }

    [Fact]
    public void A_turn_read_ahead_of_the_pose_still_follows_every_change_above()
    {
        SceneObject top = Spawn("{ children: [{ position: [0, 0, 1], children: [{ position: [0, 0, 1] }] }] }");
        SceneObject bottom = top.Children[0].Children[0];
        bottom.Add<SphereCollider>().Radius = 0.1f;
        // This probe makes the collider take up its first place, so the last one proves that it
        // moved.
        Assert.Equal(1, Probe.Overlap(new Vector3(0, 0, 2), 0.1f, LayerMask.All, new Collider[1]));

        top.Position = Vector3.UnitX;
        // Only the facing is read between the move and the turn. That must not make the position,
        // unread since the move, count as up to date.
        AssertNear(Vector3.UnitZ, bottom.Forward);
        top.LocalEuler = new Vector3(0, 90, 0);

        AssertNear(Vector3.UnitX, bottom.Forward);
        // The top's x of 1 plus two links of one metre, now turned along x.
        AssertNear(new Vector3(3, 0, 0), bottom.Position);
        Assert.Equal(1, Probe.Overlap(new Vector3(3, 0, 0), 0.1f, LayerMask.All, new Collider[1]));
    }

    /// <summary>
    /// The end starts at (0, 0, 5). Turning link 2 swings the three links after it along x, giving
    /// (3, 0, 2); scaling link 1 doubles the four gaps after it, giving 1 + 4 * 2 = 9. A turn or
    /// scale of the last link leaves its own place as it was.
    /// </summary>
    [Theory]
    [InlineData("move", 0, 1, 0, 5)]
    [InlineData("move", 3, 1, 0, 5)]
    [InlineData("turn", 0, 5, 0, 0)]
    [InlineData("turn", 2, 3, 0, 2)]
    [InlineData("turn", 5, 0, 0, 5)]
    [InlineData("scale", 1, 0, 0, 9)]
    [InlineData("scale", 5, 0, 0, 5)]
    public void The_end_of_a_chain_follows_a_change_at_any_link_after_it_was_read(
        string change, int link, float x, float y, float z)
    {
        // Six links a metre apart along z, all read before the change, and a change elsewhere after it.
        var chain = new SceneObject[6];
        chain[0] = new SceneObject("link0");
        for (int i = 1; i < chain.Length; i++)
            chain[i] = new SceneObject($"link{i}", chain[i - 1]) { LocalPosition = Vector3.UnitZ };
        var elsewhere = new SceneObject("elsewhere");
        foreach (SceneObject each in chain) _ = each.Position;

        SceneObject changed = chain[link];
        if (change == "move") changed.LocalPosition += Vector3.UnitX;
        else if (change == "turn") changed.LocalEuler = new Vector3(0, 90, 0);
        else changed.LocalScale = new Vector3(2);
        // A later change to an unrelated object must not hide the chain's own change from the next
        // read.
        elsewhere.Position = Vector3.One;

        AssertNear(new Vector3(x, y, z), chain[^1].Position);
        AssertNear(change == "turn" ? Vector3.UnitX : Vector3.UnitZ, chain[^1].Forward);
    }

    [Fact]
    public void Every_child_follows_a_move_after_children_are_reordered_given_destroyed_and_taken()
    {
        SceneObject parent = Spawn("{ children: [{ name: a }, { name: b }, { name: c }, { name: d }] }");
        // A copy of the list, so an index keeps meaning the same child while the order under the
        // parent changes.
        SceneObject[] children = [.. parent.Children];
        children[3].SiblingIndex = 0;
        // An index past the end puts the child last: the order is now d, b, c, a.
        children[0].SiblingIndex = 9;
        new SceneObject("given").SetParent(parent);
        children[1].DestroyNow();
        children[0].SetParent(null);
        Assert.Equal(["d", "c", "given"], parent.Children.Select(child => child.Name));

        // Reading first gives each child a pose that the move must then make out of date; it would
        // be missed for a child lost in the reordering.
        foreach (SceneObject child in parent.Children) _ = child.Position;
        parent.Position = new Vector3(0, 7, 0);
        Assert.All(parent.Children, child => AssertNear(new Vector3(0, 7, 0), child.Position));

        // A change deeper down reaches every object above it, not only the parent.
        var grandchild = new SceneObject("grandchild", parent.Children[0]);
        _ = grandchild.Position;
        parent.Position = new Vector3(0, 9, 0);
        AssertNear(new Vector3(0, 9, 0), grandchild.Position);
    }

    [Fact]
    public void A_collider_follows_a_turn_above_it_and_the_parent_that_it_is_moved_to()
    {
        SceneObject hip = Spawn("{ children: [{ position: [0, 0, 1], children: [{ position: [0, 0, 9] }] }] }");
        SceneObject knee = hip.Children[0], foot = knee.Children[0];
        var box = foot.Add<BoxCollider>();
        var ahead = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Probe.Ray(ahead, 100, LayerMask.All, out Hit hit));
        // The foot is at 1 + 9 = 10, and the box reaches half a metre towards the ray.
        Assert.Equal(9.5f, hit.Distance, 0.001f);

        knee.LocalEuler = new Vector3(0, 90, 0);
        Assert.False(Probe.Ray(ahead, 100, LayerMask.All, out _));
        // The turned knee carries the foot to (9, 0, 1), so this ray starts at the knee and runs
        // along x.
        Assert.True(Probe.Ray(new Ray(Vector3.UnitZ, Vector3.UnitX), 100, LayerMask.All, out hit));
        Assert.Same(box, hit.Collider);

        var other = new SceneObject("other");
        foot.SetParent(other);
        hip.Position = Vector3.UnitY * 50;
        // The foot kept its world place on changing parents, and the old parent's move no longer
        // reaches it.
        Assert.True(Probe.Ray(new Ray(Vector3.UnitZ, Vector3.UnitX), 100, LayerMask.All, out _));
        other.Position = Vector3.UnitY * 50;
        Assert.False(Probe.Ray(new Ray(Vector3.UnitZ, Vector3.UnitX), 100, LayerMask.All, out _));
    }

    [Theory]
    [InlineData("move probe move probe")]
    [InlineData("move read probe move probe")]   // another reader saw the pose before the collider looked
    [InlineData("carry read probe read carry probe")]
    [InlineData("carry move read probe carry probe move probe")]
    [InlineData("read carry move carry read move probe")]
    public void A_collider_is_found_where_it_is_whatever_read_its_pose_between_moves(string steps)
    {
        SceneObject parent = Spawn("{ children: [{ position: [0, 0, 5] }] }");
        SceneObject child = parent.Children[0];
        child.Add<SphereCollider>().Radius = 0.1f;
        var found = new Collider[1];
        foreach (string step in steps.Split(' '))
        {
            if (step == "move") child.LocalPosition += Vector3.UnitX;
            else if (step == "carry") parent.Position += Vector3.UnitX;
            else if (step == "read") _ = child.Position;
            else
            {
                // Worked out from the parent, which is neither turned nor scaled, because reading
                // the child's own Position here would add a "read" step that the row does not
                // name.
                Vector3 place = parent.Position + child.LocalPosition;
                Assert.Equal(1, Probe.Overlap(place, 0.1f, LayerMask.All, found));
                // A metre back is where the collider was before the last move or carry, so a stale
                // entry left there is caught.
                Assert.Equal(0, Probe.Overlap(place - Vector3.UnitX, 0.1f, LayerMask.All, found));
            }
        }
    }

    [Fact]
    public void A_rectangle_keeps_its_anchored_position_when_its_parent_grows()
    {
        SceneObject parent = Spawn("{ size: 100, children: [{ anchor: right, size: 10 }] }");
        SceneObject child = parent.Children[0];

        child.LocalPosition = new Vector3(40, 0, 0);
        parent.Rect!.Width = 200;

        // The parent's right edge is at 50, so 40 lies at -10 from it. When the width becomes 200
        // the edge goes to 100, and the local x follows to 90.
        Assert.Equal(new Vector2(-10, 0), child.Rect!.AnchoredPosition);
        Assert.Equal(90, child.LocalPosition.X);
    }

    /// <summary>
    /// Past its last key a plain curve holds 40. Ping-pong turns 3.5 back to 0.5, a quarter of the
    /// way to 8. The loop turns 5 into 1, a quarter of 4, and smoothing gives 3/16 - 2/64 = 0.15625
    /// of 32, which is 5.
    /// </summary>
    [Theory]
    [InlineData("[[0, 10], [3, 40]]", 1, 20)]
    [InlineData("[[0, 10], [3, 40]]", 9, 40)]
    [InlineData("{ keys: [[0, 0], [2, 8]], wrap: pingPong }", 3.5f, 2)]
    [InlineData("{ keys: [[0, 0], [4, 32]], smooth: true, wrap: loop }", 5, 5)]
    public void A_curve_runs_between_and_past_its_keys(string curve, float time, float value) =>
        Assert.Equal(value, Library.Parse<Curve>(curve).Evaluate(time));

    /// <summary>
    /// The tolerance is a distance of a centimetre, which absorbs both float rounding and expected
    /// values cut to three decimals.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
