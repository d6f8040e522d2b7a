namespace ZirkPackage.Brasswick;

/// <summary>Ammunition and health come on a schedule of stage time, carried by the next enemy to appear.</summary>
static class Drops
{
    const float TipDelay = 0.5f;
    const int PickUpParticles = 5;
    const string AmmoMark = "infoBullet", HealthMark = "infoHp";

    /// <summary>When both are due, the health waits for a later enemy.</summary>
    public static void AttachIfDue(EnemyRoot enemy)
    {
        var battle = GameState.Instance;
        float stageTime = Clock.Now - battle._stageStartTime;
        if (stageTime >= battle._nextSpawnBulletItemTime)
        {
            battle._nextSpawnBulletItemTime = stageTime + battle._spanwBulletItemInterval;
            var type = battle.GetSupplyReqBullet(battle._currentGunState?._bulletType ?? BulletType.Normal);
            enemy.SetItemBullet(type);
            Mark<InfoItemBullet>(enemy, AmmoMark, EnemyOutline.Ammo)?.Init(enemy, type);
        }
        else if (stageTime >= battle._nextSpawnHpItemTime)
        {
            battle._nextSpawnHpItemTime = stageTime + battle._spawnHpItemInterval;
            enemy.SetItemHealth();
            Mark<InfoItemHp>(enemy, HealthMark, EnemyOutline.Health)?.Init(enemy);
        }
    }

    /// <summary>Reads the marks, and makes a copy of each, before the stage: the first drop would do both.</summary>
    public static void Prepare()
    {
        foreach (string mark in (ReadOnlySpan<string>)[AmmoMark, HealthMark])
        {
            if (ObjectDictionary.GetObject(mark) is { } template) Pools.Named(EnemyPools.Markers).Fill(template, 1);
        }
    }

    public static void ShowPickUp(EnemyRoot enemy)
    {
        if (enemy._item.IsEmpty) return;
        int colour = enemy._item._rewardHealth ? ParticleToPlayer.Health : ParticleToPlayer.Ammunition;
        ParticleToPlayer.Instance?.EmitParticle(enemy.Owner.Position, PickUpParticles, colour);
    }

    static T? Mark<T>(EnemyRoot enemy, string template, int outline) where T : InfoMarker
    {
        enemy.Owner.Get<EnemyOutline>()?.StartOutline(outline);
        MenuTip.OpenTip("tipItems", TipDelay);
        return Utility.Spawn(
            EnemyPools.Markers, template, enemy.Owner.Position + enemy._infoOffset, Quaternion.Identity)?.Get<T>();
    }
}
