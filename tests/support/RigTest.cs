using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A test in a new run, whose first stage has been prepared.</summary>
public abstract class StageTest : GameDataTest
{
    protected StageTest()
    {
        Audio.Init();
        ObjectDictionary.Init();
        ModelOnScene.OnLoad([typeof(AnalyticsManager), typeof(GameControl)]);
        Run.Restart(0);
        Data.area.GetShortestPath(Run._selectedStage);
        GameControl.StagePrepare();
    }
}

/// <summary>The same with the game's own rig, standing at the origin with empty hands.</summary>
public abstract class RigTest : StageTest
{
    protected RigTest()
    {
        Rig = Spawn("children: [use: playerRig, use: battleServices]").GetBelow<Player>()!;
        Step();
    }

    protected Player Rig { get; }

    protected float Yaw => Maths.SignedDegrees(Rig._aRotHorizontal.LocalEuler.Y);

    protected void PlaceCover(float metresAhead = 2) =>
        Spawn($"{{ layer: Barricade, position: [0, 0, {metresAhead}], BoxCollider: {{ size: [3, 2, .2] }} }}");

    protected static void Post(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events) InputQueue.Post(inputEvent);
        Step();
    }
}
