namespace ZirkPackage.Brasswick;

/// <summary>
/// A thrown grenade. It clears the air at once, and when its fuse ends strikes every enemy, however far.
/// </summary>
public sealed class GrenadeControl : UpdatableBehaviour
{
    const float Magnitude = 100;
    const float WeakPointChance = 0.5f;
    const string BlastEffect = "fGrenade";

    /// <summary>Metres and degrees a second, in its own space: a spin off the line of flight bends it.</summary>
    public Vector3 _speed, _spinSpeed;
    /// <summary>The fuse, in game seconds.</summary>
    public required float _activeTime;
    [Names(NameKind.Sound)] public string _hitSound = "";

    float _startTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime > _startTime + _activeTime) ActiveGrenade();
        Owner.Position += Owner.DirectionToWorld(_speed * deltaTime);
        Owner.Turn(_spinSpeed * deltaTime);
    }

    public void PreactiveGrenade()
    {
        foreach (EnemyBullet bullet in Scenes.FindAll<EnemyBullet>()) bullet.DestroyBullet(false);
    }

    public void ActiveGrenade()
    {
        Audio.PlayOneShot(_hitSound);
        foreach (EnemyPart part in Scenes.FindAll<EnemyPart>())
        {
            // The hit on another part may have killed its enemy.
            if (part.IsStanding) Strike(part);
        }

        Vector3 position = Owner.Position;
        Utility.Despawn(EnemyPools.Effects, Owner);
        ParticleSpawner.Instance?.Spawn(BlastEffect, position, Quaternion.Identity, 1);
        GameState.Instance._onGrenadeActive.Raise(this);
    }

    protected override void DoOnEnable()
    {
        _startTime = Clock.Now;
        PreactiveGrenade();
    }

    void Strike(EnemyPart part)
    {
        Vector3 at = part.Owner.Position;
        var damage =
            new Damage(Damage.ByPlayer, BulletType.Rocket, Magnitude, at, (Owner.Position - at).Unit(), 0, false);
        part.GetDamage(damage, Utility.GetRandRatio(WeakPointChance), at);
    }
}
