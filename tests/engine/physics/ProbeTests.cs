/*
 * Checks rays, sphere casts and overlaps against colliders placed along the Z axis. Most tests ask
 * through the shared ray Ahead, often by way of First, which gives the nearest collider or null.
 * No test steps the world: a change of place, size, layer or state has to show in the very next
 * question.
 */
namespace Tests;

public sealed class ProbeTests : WorldTest
{
    /// <summary>
    /// The direction is 7 long on purpose of the checks: distances are expected in metres, not in
    /// multiples of it.
    /// </summary>
    static readonly Ray Ahead = new(Vector3.Zero, new Vector3(0, 0, 7));

    /// <summary>
    /// For round shapes the distance is 10 less the root of the squared sum of radii minus the
    /// squared offset: 0.5 and 0.3 give 0.4, so 9.6; 1 and 0.6 give 0.8, so 9.2.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 0, 0, 9.5f)]
    [InlineData(typeof(BoxCollider), 0.7f, 0, null)]
    [InlineData(typeof(BoxCollider), 0.8f, 0.5f, 9.1f)] // the sphere meets an edge: a 3-4-5 triangle
    [InlineData(typeof(SphereCollider), 0.3f, 0, 9.6f)]
    [InlineData(typeof(SphereCollider), 0.6f, 0.5f, 9.2f)]
    [InlineData(typeof(SphereCollider), 0.51f, 0, null)]
    [InlineData(typeof(CapsuleCollider), 0.3f, 0, 9.6f)]
    public void A_cast_stops_at_the_surface(Type shape, float aside, float radius, float? distance)
    {
        new SceneObject("target") { Position = new Vector3(aside, 0, 10) }.Add(shape);

        Assert.Equal(distance is not null, Probe.SphereCast(Ahead, radius, 100, LayerMask.All, out Hit hit));
        Assert.Equal(distance ?? 0, hit.Distance, 0.001f);
        // A reach of 9 ends before the nearest surface in the table, at 9.1, so no row may hit.
        Assert.False(Probe.SphereCast(Ahead, radius, 9, LayerMask.All, out _));
    }

    [Fact]
    public void A_turned_and_scaled_box_answers_with_its_own_face()
    {
        BoxCollider box = Box(10);
        (box.Owner.LocalEuler, box.Owner.LocalScale) = (new Vector3(0, 60, 0), new Vector3(20, 1, 2));

        Assert.True(Probe.Ray(Ahead, 100, LayerMask.All, out Hit hit));
        // The scaled box is half a metre thick twice over, 1 from centre to face. Turned by 60
        // degrees, that face is 1 / cos 60° = 2 away along the ray. The width of 20 keeps the ray
        // off the other sides.
        Assert.Equal(8, hit.Point.Z, 0.001f);
        Assert.Equal(0, Vector3.Distance(-box.Owner.Forward, hit.Normal), 0.001f);

        var inside = new Vector3(0.123f, 0.31f, 10.07f);
        // Exact equality: a point inside must come back unchanged, without the rounding of a trip
        // through the box's own space.
        Assert.Equal(inside, box.ClosestPoint(inside));
        Assert.Equal(0.5f, box.ClosestPoint(new Vector3(0, 9, 10)).Y, 0.001f);
    }

    [Fact]
    public void Moving_resizing_and_switching_off_count_at_once()
    {
        var parent = new SceneObject("parent");
        BoxCollider near = Box(5), far = Box(10);
        near.Owner.SetParent(parent);
        Assert.Same(near, First());

        // Only the parent moves, yet the child's box now spans X 2.5 to 3.5 and leaves the ray. A
        // width of 8 brings it back over the ray, from -1 to 7.
        parent.Position = Vector3.UnitX * 3;
        Assert.Same(far, First());
        near.Size = new Vector3(8, 1, 1);
        Assert.Same(near, First());
        parent.SetActive(false);
        Assert.Same(far, First());
        far.Enabled = false;
        Assert.Null(First());
    }

    [Fact]
    public void Hits_come_nearest_first_without_triggers_or_masked_layers()
    {
        // Made out of order, so that sorted hits cannot come from the order of making.
        BoxCollider third = Box(30), first = Box(10), masked = Box(5), trigger = Box(7), second = Box(20);
        masked.Owner.Layer = Layer.Named("Masked");
        (trigger.Enabled, trigger.isTrigger, trigger.Enabled) = (false, true, true);
        var hits = new Hit[2];

        // Three boxes qualify but the array holds two, so the farthest has to be the one left out.
        Assert.Equal(2, Probe.RayAll(Ahead, 100, Layer.Default, hits));
        Assert.Equal([first, second], hits.Select(hit => hit.Collider));

        var found = new Collider[4];
        // Both boxes have their faces 4.5 from the centre, between the radii of 4.6 and 4.4 used
        // here.
        Assert.Equal(2, Probe.Overlap(new Vector3(0, 0, 25), 4.6f, LayerMask.All, found));
        Assert.Equal([third, second], found[..2]);
        Assert.True(Probe.IsClear(new Vector3(0, 0, 25), 4.4f, LayerMask.All));
    }

    [Fact]
    public void A_collider_that_moves_or_changes_layer_unasked_for_is_found_where_it_is_now()
    {
        BoxCollider box = Box(10);
        Layer other = Layer.Named("Other");
        // Asking once first makes the box known at its old place and layer, which the later
        // answers must not use.
        Assert.Same(box, First());

        box.Owner.Position = Vector3.UnitZ * 50;
        Assert.False(Probe.Ray(Ahead, 100, other, out _));
        box.Owner.Layer = other;
        Assert.True(Probe.Ray(Ahead, 100, other, out Hit hit));
        Assert.Equal(49.5f, hit.Distance, 0.001f);
        Assert.Equal(0, Probe.Overlap(new Vector3(0, 0, 50), 1, Layer.Default, new Collider[1]));
    }

    [Fact]
    public void Many_colliders_on_two_layers_are_found_by_layer_as_they_come_and_go()
    {
        Layer odd = Layer.Named("Odd");
        BoxCollider[] boxes = [.. Enumerable.Range(0, 150).Select(i => Box(i * 2))];
        foreach (BoxCollider box in boxes.Where((_, i) => i % 2 == 1)) box.Owner.Layer = odd;
        // Each leaves its place in the middle to the last, from across the boundaries of the words.
        foreach (int gone in (int[])[3, 64, 70, 130]) boxes[gone].Enabled = false;
        boxes[100].Owner.Layer = odd;
        // Leaving and coming back must have it found once, neither lost nor doubled.
        boxes[10].Enabled = false;
        boxes[10].Enabled = true;

        var hits = new Hit[150];
        int count = Probe.RayAll(new Ray(Vector3.Zero, Vector3.UnitZ), 400, odd, hits);
        int[] expected = [.. Enumerable.Range(0, 150).Where(i => (i % 2 == 1 || i == 100) && i != 3)];
        Assert.Equal(expected, hits[..count].Select(hit => Array.IndexOf(boxes, hit.Collider)));
        // Of 150 boxes four are off, and the one at 0 encloses the ray's start and is not hit.
        // That leaves 145 for both layers together, 75 of them odd.
        Assert.Equal(145 - expected.Length, Probe.RayAll(new Ray(Vector3.Zero, Vector3.UnitZ), 400, Layer.Default, hits));
    }

    [Fact]
    public void Starting_inside_is_a_hit_for_a_sphere_but_not_for_a_ray()
    {
        Box(0);

        Assert.Null(First());
        Assert.True(Probe.SphereCast(Ahead, 0.15f, 1, LayerMask.All, out Hit hit));
        Assert.Equal(0, hit.Distance);
    }

    static BoxCollider Box(float ahead) =>
        new SceneObject("box") { Position = Vector3.UnitZ * ahead }.Add<BoxCollider>();

    static Collider? First() => Probe.Ray(Ahead, 100, LayerMask.All, out Hit hit) ? hit.Collider : null;
}
