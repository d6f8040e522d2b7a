/*
 * Turns a hit into lost hit points by scaling its magnitude for guarding parts, armour and weapon.
 * The result feeds the battle's total, its events and the effects. A part that survives hands the
 * damage to its active attack part, where it can break a power attack; one that does not is
 * destroyed.
 */
namespace ZirkPackage.Brasswick;

// Every hit on an enemy, in any mode and from any weapon, comes through here.
public partial class EnemyPart
{
    const int NoRefusingArmour = -1;
    const float DamageBoost = 2;
    const int RoundsForWeakPoint = 2;

    static GameState Battle => GameState.Instance;

    public virtual void GetDamage(Damage damage, bool isWeakPoint, Vector3 hitPos)
    {
        // A blast or a piercing shot walks a list of hits that was made before its first kill.
        if (!IsStanding) return;

        float guard = IsGuarded ? _dmgDecreaseRatioUnderChild : 1;
        bool isReduced = guard < 1;
        bool isAcceptable = Data.IsAcceptableDamage(damage._type, _type);
        // The factors multiply: a non-sniper hit of 10 on a part guarded at 0.5, accepted, off the
        // weak point and with the damage boost, deals 10 * 0.5 * 1 * 2 = 10.
        float dealt = damage._magnitude * guard * ArmourFactor(isAcceptable, isWeakPoint) * WeaponFactor(damage._type);
        if (damage._isFromGun) RechargeRounds(damage._type, isWeakPoint, hitPos);
        _currentHp -= dealt;
        Battle._totalDamage += dealt;

        // Listeners get -1 when the armour accepts the hit, and otherwise the number of the armour
        // that refused it.
        int refusingArmour = isAcceptable ? NoRefusingArmour : (int)_type;
        Battle._onEnemyGetDamage.Raise(Maths.Round(dealt), isWeakPoint, isReduced, refusingArmour, hitPos);
        BattleEffects.Show(_fDamageIndex, _fDamage, damage._hit, Rotations.FromTo(Vector3.UnitZ, damage._hitNormal));
        _dmgReact.StartReact();
        Battle._onEnemyHit.Raise(this, damage._dealerID, dealt, isWeakPoint, !isAcceptable);

        if (_currentHp > 0)
        {
            if (_attackPart is { _isActived: true }) _attackPart.GetDamage(dealt, isWeakPoint);
            return;
        }
        // Raised before DestoryParts, because disabling the attack part would clear IsInReady.
        if (Battle._isInTutorial && this is EnemyRoot enemy)
            Battle._onEnemyTutoDestory.Raise(
                enemy, isWeakPoint, isAcceptable, isReduced, _attackPart?.IsInReady == true);
        DestoryParts(damage._dealerID);
    }

    /// <summary>
    /// A refused hit on a weak point still gets the battle's bonus, without the preference's; a
    /// refused body hit is scaled by a value that depends on the game mode.
    /// </summary>
    static float ArmourFactor(bool isAcceptable, bool isWeakPoint) => (isAcceptable, isWeakPoint) switch
    {
        (true, true) => PrefBrasswick.Instance._weakPointDmgBonus * Battle._weakDamageBonus,
        (true, false) => 1,
        (false, true) => Battle._weakDamageBonus,
        (false, false) => Battle._currentGameMode == GameMode.Infinity
            ? PrefInfinity.Instance._bulletNoEffectDmg
            : PrefBrasswick.Instance._bulletNoEffectDmg,
    };

    float WeaponFactor(BulletType type) =>
        (type == BulletType.Sniper && GetState()._isBoss ? PrefBrasswick.Instance._sniperToBossRatio : 1)
        * (Battle._boostState._damage ? DamageBoost : 1);

    /// <summary>
    /// The ammunition boost: the hits of every second shot earn rounds back, up to a limit for each frame.
    /// </summary>
    static void RechargeRounds(BulletType type, bool isWeakPoint, Vector3 hitPos)
    {
        if (!Battle._boostState._bullet || Battle._stat._fireCount % 2 != 0) return;
        // The tally belongs to one frame, so the first recharging hit of a new frame clears it.
        if (Battle._recentFrameRechargeBullet != Clock.Frame)
            (Battle._recentFrameRechargeBullet, Battle._recentBulletChargeAmount) = (Clock.Frame, 0);

        // With a maximum of 3, weak-point hits in one frame earn 2 rounds, then 1, then none.
        int room = PrefBrasswick.Instance._bulletBoostRechardMaximum.GetValue(type) - Battle._recentBulletChargeAmount;
        int rounds = isWeakPoint && room >= RoundsForWeakPoint ? RoundsForWeakPoint : 1;
        Battle._recentBulletChargeAmount += rounds;
        if (rounds > room) return;
        ParticleToPlayer.Instance?.EmitParticle(hitPos, rounds, ParticleToPlayer.Ammunition);
        Battle._ammo.IncreaseValue(type, rounds);
    }
}
