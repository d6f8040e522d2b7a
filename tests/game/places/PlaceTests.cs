/*
 * Checks the geometry of the shipped places with sphere casts against the Obstacle layer. Enter
 * loads a place and clones it, and the tests then read its markers: stands with their entrance
 * paths and enemy ranges, or the lanes of the dead. The sight, path and lane checks all go through
 * IsClear, with a radius that suits what has to pass.
 */
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>What the battles rely on in every shipped place.</summary>
public sealed class PlaceTests : GameDataTest
{
    /// <summary>
    /// Spots are random, so each combination of stand, area, side and range is sampled this often;
    /// one range takes 900 draws over its two areas and three sides.
    /// </summary>
    const int Draws = 150;

    static readonly Vector3 Eye = new(0, 2, 0);
    static readonly Vector3 Knee = new(0, 0.5f, 0);

    public static TheoryData<string> CampaignPlaces =>
        ["docks", "market", "railyard", "foundry", "refinery", "rooftops", "furnace", "spire"];

    static LayerMask Obstacles => LayerMask.Of(["Obstacle"]);

    [Theory]
    [MemberData(nameof(CampaignPlaces))]
    public void Every_stand_has_cover_and_a_clear_walk_from_the_one_before(string place)
    {
        MarkerPlayerPos[] stands = Enter(place).GetAllBelow<MarkerPlayerPos>();

        Assert.True(stands.Length >= 3);
        // Each path must begin exactly where the previous stand is. The first stand has none
        // before it, so the start of its path is not compared.
        Assert.All(stands.Zip(stands.Skip(1)),
            walk => Assert.Equal(walk.First.Owner.Position, walk.Second._entrancePath[0]));
        foreach (MarkerPlayerPos stand in stands)
        {
            AssertClearWalk(stand._entrancePath, stand.Owner);
            Assert.Contains(stand.Owner.GetAllBelow<BoxCollider>(includeInactive: true),
                box => box.Owner.Layer.Name == "Barricade");
        }
    }

    // An enemy that never moves and cannot be seen would make its stage impossible.
    [Theory]
    [MemberData(nameof(CampaignPlaces))]
    public void Enemies_are_placed_where_the_player_can_see_them(string place)
    {
        // A spot counts as hidden if an obstacle cuts the line from 2 units above the stand to 1
        // unit above the spot, or if it lies more than 60 degrees to either side of the stand's
        // forward direction.
        var hidden =
            from stand in Enter(place).GetAllBelow<MarkerPlayerPos>()
            from area in (string[])["air", "ground"]
            from side in (string[])["front", "left", "right"]
            from range in stand._range
            from _ in Enumerable.Range(0, Draws)
            let spot = Draw(stand, area, side, range)
            let middle = spot + Vector3.UnitY
            where !IsClear(stand.Owner.Position + Eye, middle, 0)
                || Maths.Angle(stand.Owner.Forward, (spot - stand.Owner.Position).Level()) > 60
            select $"{stand._posID} {area} {side} {spot:0.0}";

        // Run once into an array, as a second pass over the query would draw other spots and the
        // count would not match the message.
        string[] found = [.. hidden];
        Assert.True(found.Length == 0, $"{found.Length} hidden: {string.Join("; ", found.Shuffle().Take(8))}");
    }

    [Theory]
    [InlineData("boulevard")]
    [InlineData("graveyard")]
    [InlineData("bridge")]
    [InlineData("plaza")]
    public void Nothing_stands_in_the_lanes_of_the_dead(string place)
    {
        WalkArea[] lanes = Enter(place).GetAllBelow<WalkArea>();

        Assert.Equal(3, lanes.Length);
        foreach (WalkArea lane in lanes)
        {
            // Sweeps lines along the lane's length, half a unit apart across its width: a lane 2
            // wide is tested at -1, -0.5, 0, 0.5 and 1.
            for (float x = -lane.size.X / 2; x <= lane.size.X / 2; x += 0.5f)
            {
                var reach = new Vector3(0, 0, lane.size.Y / 2);
                var middle = new Vector3(x, 0, 0) + Knee;
                var (near, far) = (lane.Owner.PointToWorld(middle - reach), lane.Owner.PointToWorld(middle + reach));
                Assert.True(IsClear(near, far, 0.3f), $"{lane.Owner} {x}");
            }
        }
    }

    static Vector3 Draw(MarkerPlayerPos stand, string area, string side, ZirkPackage.Range range)
    {
        Vector3 spot = stand.GetRandomPos(area, side, range, out bool isFound);
        // A range that yields no spot fails the test here, instead of letting a meaningless
        // position into the query.
        Assert.True(isFound);
        return spot;
    }

    static void AssertClearWalk(Vector3[] path, SceneObject stand)
    {
        Assert.Equal(0, Vector3.Distance(stand.Position, path[^1]), 0.01f);
        // At knee height a radius of 0.45 covers from 0.05 to 0.95 above the path, so the ground
        // itself is not touched on a level leg.
        Assert.All(path.Zip(path.Skip(1)),
            leg => Assert.True(IsClear(leg.First + Knee, leg.Second + Knee, 0.45f), $"{leg}"));
    }

    /// <summary>
    /// A radius of 0 makes this a plain line of sight. The cast stops at the target's distance, so
    /// obstacles beyond it do not count.
    /// </summary>
    static bool IsClear(Vector3 from, Vector3 to, float radius) =>
        !Probe.SphereCast(new Ray(from, to - from), radius, Vector3.Distance(from, to), Obstacles, out _);

    static SceneObject Enter(string place) => Library.Load<SceneObject>($"scenes/{place}")!.Clone();
}
