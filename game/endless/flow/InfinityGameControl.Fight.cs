namespace ZirkPackage.Brasswick;

// What the battle's own objects and screens call while a stage runs.
public sealed partial class InfinityGameControl
{
    public static void AllEnemyDestroy()
    {
        Battle._stageIsClear = true;
        FsmEntity.Send("CLEAR_AREA");
    }

    /// <summary>Every strike on a fallen barrier sends "GAME_OVER" again, until the stage has ended.</summary>
    public static void OnEnemyHitBarrier(InfinityEnemyRoot enemy, SceneObject barrierObject)
    {
        if (Battle._stageIsEnd || barrierObject.Get<InfinityBarrier>() is not { _isEventBarrier: false } barrier)
            return;
        if (!barrier._isPlayerBarrier)
        {
            barrier.GetDamage(enemy.GetState()._damage);
            return;
        }
        Battle._currentHp.Value = Math.Max(0, Battle._currentHp.Value - enemy.GetState()._damage);
        if (Battle._currentHp.Value == 0) FsmEntity.Send("GAME_OVER");
    }

    /// <summary>A titan's death does not end the stage.</summary>
    public static void OnBossDestroy(EnemyRoot root) { }

    public static InfinityUpgrade DiscoverUpgradeInStage()
    {
        var card = Data.infinityUpgrade.MakeRandomUpgrade(Progress._currentStageNum.Value, 0);
        Endless._discoverdUpgrade.Add(card);
        return card;
    }

    /// <summary>A gun that is not in this battle is ignored.</summary>
    public static void SwitchGun(string id)
    {
        if (id == Battle._currentGunState?._id || !Battle._gunStates.TryGetValue(id, out var gun)) return;
        var player = Progress._playerStats;
        (player._willEquipGun, player._recentUsedGunIndex) = (gun, player._gun.IndexOf(id));
        Rig.ChangeGun();
    }

    /// <summary>After <see cref="EndGame"/> has paid the stage's gold once.</summary>
    public void DoubleStageEndRewards()
    {
        Progress._gold.Add(Endless._goldCollect.Value);
        Endless._goldCollect.Value *= 2;
        GameCoreState.Instance._isUserDataChanged = true;
    }
}
