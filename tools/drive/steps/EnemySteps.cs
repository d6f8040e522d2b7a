/*
 * Builds a single wave from the squads a script names, puts it in place of the waves of one fixed
 * point in area 0, and enters that stage through BattleSteps.EnterStage.
 */
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Puts chosen enemies before the player.</summary>
static class EnemySteps
{
    const int Point = 1;

    [Step("meet", "Enters a stage of one wave, in which up to three squads come side by side: scout-pairs+turret-post")]
    static void Meet(Journey journey, string squads, string place = "docks")
    {
        AreaTrack[] bands = [new(EnemyPosType.Near), new(EnemyPosType.Middle), new(EnemyPosType.Far)];
        // Squads fill the bands from near to far: "scout-pairs+turret-post" sets the near and
        // middle ones, and the far one stays as constructed.
        foreach (var (index, squad) in squads.Split('+').Index()) bands[index]._enemyTrack = [squad];

        var wave = new AreaWave { _near = bands[0], _middle = bands[1], _far = bands[2] };
        Data.area.GetArea(0)._points[Point]._waves = [wave];
        BattleSteps.EnterStage(journey, 0, Point, place);
        // EnterStage returns at the walk in, when enemies may still be missing, so the step waits
        // for the first.
        journey.Await(() => Scenes.Find<EnemyRoot>() is not null, () => "no enemy came");
    }
}
