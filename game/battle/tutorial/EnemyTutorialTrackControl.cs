/*
 * Runs one squad on its own scene object from Create until DestroyAllControl, adjusting its counts
 * as enemies end.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Keeps a campaign squad at full strength around the stand point, for a lesson.</summary>
public sealed class EnemyTutorialTrackControl : SquadRunner
{
    public static EnemyTutorialTrackControl Create(EnemyTrackNode track)
    {
        var runner = new SceneObject($"tutoTrackNode {track._enemyId}").Add<EnemyTutorialTrackControl>();
        runner.Init(track);
        return runner;
    }

    public static void DestroyAllControl()
    {
        // Runners go before the enemies, as each keeps its squad full and would otherwise see the
        // deaths as gaps to refill.
        foreach (var runner in Scenes.FindAll<EnemyTutorialTrackControl>()) runner.Dismiss();
        TutorialControl.EndEnemies();
    }

    public void Init(EnemyTrackNode track) => Begin(track, Data.enemy.MakeEnemyTutorialState(track.id));

    public override void OnEnemyDestroy(EnemyRoot enemy)
    {
        _spawnCount--;
        _destroyCount++;
    }
}
