using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Something to shoot at, as one frame draws it: one hit area of an enemy or, without a body, a rocket in flight. The
/// collider only tells one thing from another from frame to frame; what is known of it is its box and its body's look.
/// </summary>
sealed record Mark(Collider Thing, Bounds Box, BodyLook? Body)
{
    /// <summary>The distance and the turn at which a mark is half as tempting as one at hand.</summary>
    const float HalvingMetres = 10, HalvingDegrees = 25;
    const float OutOfRangeAppeal = 0.1f;
    const float RocketAppeal = 3, ArmedAppeal = 1.5f, PowerAttackAppeal = 6, WeakAppeal = 3, UnnoticedAppeal = 0.7f;
    /// <summary>
    /// How much less a body is worth while its parts stand, once its hits have shown that they protect it: the tips say
    /// to shoot the parts off first.
    /// </summary>
    const float GuardedAppeal = 0.25f;

    public Vector3 Point => Box.Centre;

    public float Radius => Box.Size is var size ? Math.Min(size.X, size.Y) / 2 : 0;

    /// <summary>
    /// High for what is near, soft and about to fire, at the distance that it is judged to be. Only the observant make
    /// for weak points.
    /// </summary>
    public float Appeal(BattleFrame frame, Glance glance, float distance)
    {
        var (player, gun) = (frame.You, frame.Gun);
        float appeal = (OutOfRangeAppeal + Arsenal.RangeShare(gun, distance, glance.IsEndless))
            / (distance + HalvingMetres) / (Aim.GapBetween(player, Point).Length() + HalvingDegrees);
        if (Body is not { } body) return appeal * RocketAppeal;

        if (body.IsWeakPoint) appeal *= glance.IsObservant ? WeakAppeal : UnnoticedAppeal;
        // A zombie that strikes the barrier is seen to swing at it.
        if (body.IsStriking) appeal *= PowerAttackAppeal;
        if (body.HasPartsOn && glance.GuardedKinds.Contains(body.Kind)) appeal *= GuardedAppeal;
        return appeal * Arsenal.ArmourShare(gun, this) * body.Attack switch
        {
            { } attack when glance.PowerAttackers.Contains(attack) => PowerAttackAppeal,
            not null => ArmedAppeal,
            null => 1,
        };
    }
}

/// <summary>
/// What the drawing of an enemy's hit area shows: whose it is, its kind by its looks (the name that the panel of
/// the last hit gives it), its armour, a weak point's glow, parts still on the body, a gun, and a swing at the
/// barrier.
/// </summary>
/// <param name="Enemy">The enemy that it belongs to, to tell one from another; nothing is read from it.</param>
/// <param name="Attack">The attack that it carries, to match a dial that stands over it; nothing is read from it.</param>
sealed record BodyLook(
    EnemyRoot Enemy, string Kind, EnemyType Armour, bool IsWeakPoint, bool HasPartsOn, EnemyAttackPart? Attack,
    bool IsStriking);
