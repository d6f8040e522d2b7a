namespace ZirkPackage.Brasswick;

// What the steps of every mode have in common.
public sealed partial class GameControl
{
    const int AutomaticDuck = 1;

    internal static void ClearCounters()
    {
        EnemyAttackRoot.ClearSlots();
        Battle._currentWaveIndex.Value = 0;
        Battle._coinCollect.Value = 0;
        Battle._recoilReactSize = Battle._totalDamage = Battle._medalCollect = Battle._scoreCollect = 0;
        Battle._usedAmmo.Clear();
    }

    /// <summary>The stage's clock stands still until <see cref="EndWalk"/>.</summary>
    internal static void BeginWalk(Vector3[] path, float seconds, Quaternion facing, int standPoint, Action onArrival)
    {
        Battle._hasStageTimerPaused.Value = true;
        Rig.FollowPath(path, seconds, facing, onArrival);
        Battle._onPlayerStartToPos.Raise(standPoint);
        // Standing up levels the gun, so it comes before the walk lowers it.
        Rig.DuckEnd();
        Rig.Walk(true);
        Audio.PlayOneShot("step");
    }

    internal static void EndWalk(int standPoint)
    {
        Battle._hasStageTimerPaused.Value = false;
        FsmEntity.Send("MOVE_END");
        Battle._onPlayerArrivePos.Raise(standPoint);
        Rig.Walk(false);
        if (Battle._duckMode == AutomaticDuck)
        {
            Rig.DuckBegin();
            if (Battle._duckAndReload) Rig._cGun?.Reload();
        }
        Audio.PlayOneShot("step");
    }
}
