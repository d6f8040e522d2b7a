/*
 * Checks that a rocket's marker follows its rocket and that marker areas can be looked up by id
 * and measured. Objects are spawned from short scene texts, and a Step lets the world react before
 * the result is read. The areas share a static register, which CleanAreaData empties.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>The rocket's marker and the named areas of a scene, which only content would use.</summary>
public sealed class MarkerTests : WorldTest
{
    public MarkerTests() => UpdatableManager.OnLoad();

    [Fact]
    public void A_rocket_marker_rides_on_its_rocket_and_goes_with_it()
    {
        var rocket = Spawn("position: [1, 2, 3]");
        var marker = Spawn("InfoRocket: {}");
        marker.Require<InfoRocket>().Init(rocket);

        rocket.Position = new Vector3(4, 5, 6);
        Step();
        Assert.Equal(new Vector3(4, 5, 6), marker.Position);

        rocket.SetActive(false);
        Step();
        Assert.False(marker.IsActive);
    }

    [Fact]
    public void An_area_is_found_by_its_id_and_the_first_of_an_id_is_kept_while_it_lives()
    {
        var first = Spawn("{ position: [1, 0, 0], MarkerArea: { _areaID: yard } }").Require<MarkerArea>();
        // A second area with the same id does not displace the first.
        Spawn("{ position: [2, 0, 0], MarkerArea: { _areaID: yard } }");

        Assert.Same(first, MarkerArea.GetArea("yard"));
        Assert.Equal(new Vector3(1, 0, 0), MarkerArea.GetArea("yard")!.PickPos());
        Assert.Null(MarkerArea.GetArea("roof"));

        first.Owner.Destroy();
        Step();
        // The second yard is still in the scene but does not inherit the id; an area spawned after
        // the loss takes it.
        Assert.Null(MarkerArea.GetArea("yard"));
        var next = Spawn("MarkerArea: { _areaID: yard }").Require<MarkerArea>();
        Assert.Same(next, MarkerArea.GetArea("yard"));

        MarkerArea.CleanAreaData();
        Assert.Null(MarkerArea.GetArea("yard"));
    }

    [Fact]
    public void A_box_area_measures_the_boxes_on_and_below_it_depth_first()
    {
        var area = Spawn("""
            MarkerAreaBox: { _areaID: lot }
            BoxCollider: { size: [1, 2, 3] }
            children:
              - { BoxCollider: { size: 2 }, children: [{ active: false, BoxCollider: { size: [1, 1, 5] } }] }
              - { BoxCollider: { size: [4, 1, 1] } }
            """).Require<MarkerAreaBox>();

        // A single number sizes all three axes, so the volumes are 1·2·3 = 6, 2·2·2 = 8, 1·1·5 = 5
        // and 4. The inactive box counts too, and comes before its parent's sibling.
        Assert.Equal([6f, 8, 5, 4], area._colliderVolume);
    }
}
