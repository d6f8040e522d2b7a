/*
 * Checks the covers that stand at the player's points in the field. Moving to a point raises its
 * cover and lowers the others, and crouching tints the cover there. Standing finds out by casting
 * a ray at knee height from each point, so it measures what would really stop a shot and not a
 * flag.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class BarricadeTests : FieldTest
{
    public BarricadeTests() => EnterOpenField();

    /// <summary>Whether the lifting, the folding and the switched cover would stop a shot at knee height.</summary>
    static bool[] Standing => [.. MarkerPlayerPos.list.Select(point => Probe.Ray(
        new Ray(point.Owner.Position + Vector3.UnitY / 2, Vector3.UnitZ), 4, Layer.Named("Barricade"), out _))];

    [Fact]
    public void Only_the_cover_of_the_point_being_walked_to_stands()
    {
        Assert.Equal([true, false, false], Standing);
        StandAt(1);
        Assert.Equal([false, true, false], Standing);
        StandAt(2);
        Assert.Equal([false, false, true], Standing);
    }

    [Fact]
    public void Crouching_tints_the_cover_there_and_no_other_until_the_player_stands()
    {
        Rig.DuckBegin();
        StepSeconds(1);
        Assert.Equal(["p1"], Tinted());

        Rig.DuckEnd();
        StepSeconds(1);
        Assert.Empty(Tinted());

        // A cover counts as tinted when its first renderer wears the tuning's barricade material.
        static IEnumerable<string> Tinted() => Scenes.FindAll<BarricadeControl>()
            .Where(cover => cover._renderers[0].Material == Tuning._matBarricade).Select(cover => cover._playerPointId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_in_the_endless_mode_leaves_the_cover_alone(bool pointsAreStale)
    {
        var plate = Scenes.Find<BarricadeTweenControl>()!._aBarricade;
        // Either point 1 is removed or the whole list is emptied, so the walk raised below cannot
        // rely on the points the field began with. The plate must stay at height 0 in both cases.
        if (pointsAreStale) MarkerPlayerPos.list[1].Remove();
        else MarkerPlayerPos.list = [];
        Step();

        Battle._onPlayerStartToPos.Raise(1);
        StepSeconds(1);

        Assert.Equal(0, plate.LocalPosition.Y, 0.001f);
    }
}
