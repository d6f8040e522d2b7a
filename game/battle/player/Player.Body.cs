/*
 * Holds the player's cover state, eye height, walk animation and footsteps. Ducking and reloading
 * both go through CrouchTo and Stand, which change the wanted height and _hasDuck together; the
 * update in each frame then eases the eyes to that height. Footsteps come from how far the rig
 * really moved between frames, whatever moved it. Walk moves nothing itself: it sets a flag,
 * blends the animation and tells the gun.
 */
namespace ZirkPackage.Brasswick;

// Cover and walking. Lengths are metres.
public partial class Player
{
    const float StandingHeight = 2, ReloadingHeight = 1.5f, CrouchingHeight = 1.25f;
    const float HeightRate = 10;
    const float CoverProbeHeight = 0.5f, CoverReach = 10;
    const float WalkBlendSeconds = 0.1f;

    /// <summary>The eyes.</summary>
    public required SceneObject _aHeight;
    public required LayerMask _barricadeLayer;
    [Names(NameKind.Sound)] public required string _stepSound;
    public float _stepLength = 0.75f;
    public float _stepMinInterval = 0.25f;

    float _height = StandingHeight, _lerpHeight = StandingHeight;
    float _walkStateAnim;
    Tween? _walkStateTween, _followSequence;
    float _recentStepTime, _stepDist;
    Vector3 _oldPos, _oldDelta;

    public bool _hasDuck { get; private set; }

    public bool _isInWalk { get; private set; }

    /// <summary>On an entrance path, where nothing can hurt.</summary>
    public bool _isInPathFollow { get; private set; }

    bool HasCover => Probe.Ray(
        new Ray(Owner.Position + Vector3.UnitY * CoverProbeHeight, Owner.Forward), CoverReach, _barricadeLayer, out _);

    /// <summary>Does nothing without cover ahead.</summary>
    public void DuckBegin()
    {
        if (_isInWalk || _hasDuck || !HasCover) return;
        // Aiming must end before the crouch, because SubAction does nothing once _hasDuck is set.
        ReleaseSubAction();
        CrouchTo(CrouchingHeight);
        Battle._onPlayerCrouch.Raise();
    }

    public void DuckEnd()
    {
        if (!_hasDuck) return;
        Stand();
        Battle._onPlayerStand.Raise();
    }

    public void ReloadBegin()
    {
        // Sets _hasDuck as a full duck does, so GetDamage counts the cover, but raises no crouch
        // event.
        if (IsIdle && !_hasDuck && HasCover) CrouchTo(ReloadingHeight);
    }

    public void ReloadEnd()
    {
        if (_hasDuck) Stand();
    }

    public void Walk(bool isInWalk)
    {
        _isInWalk = isInWalk;
        _walkStateTween?.Kill();
        _walkStateTween = Tween.To(_walkStateAnim, isInWalk ? 1 : 0, WalkBlendSeconds, ShowWalk).OwnedBy(Owner);
        _cGun?.Walk(isInWalk);
    }

    public void FollowPath(Vector3[] path, float duration, Quaternion rotation, Action? callback)
    {
        ReleaseSubAction();
        _isInPathFollow = true;
        _followSequence?.Kill();
        _followSequence = Tween.Together(
            Owner.FollowPath(path, duration, PathShape.Straight).Eased(Ease.InOutSine),
            Owner.RotateTo(rotation, duration)).OwnedBy(Owner).OnComplete(Arrive);

        void Arrive()
        {
            // Cleared before the callback, so that a callback that starts another path keeps the
            // new path's flag.
            _isInPathFollow = false;
            callback?.Invoke();
        }
    }

    void CrouchTo(float height)
    {
        (_height, _hasDuck) = (height, true);
        _cGun?.InputDuckBegin();
    }

    void Stand()
    {
        (_height, _hasDuck) = (StandingHeight, false);
        _cGun?.InputDuckEnd();
    }

    /// <summary>
    /// Taking the present place as _oldPos keeps a move made while disabled from counting toward a
    /// step.
    /// </summary>
    void ResetWalk()
    {
        _walkStateTween?.Kill();
        ShowWalk(0);
        (_oldPos, _stepDist, _recentStepTime) = (Owner.Position, 0, 0);
    }

    void ShowWalk(float share) => _anim.SetFloat("state", _walkStateAnim = share);

    void UpdateEyeHeight(float seconds)
    {
        // Closes a share of the gap: in a frame of 0.02 s the share is 0.2, so from 2 toward 1.25
        // the eyes first drop to 1.85.
        _lerpHeight = Maths.Lerp(_lerpHeight, _height, seconds * HeightRate);
        _aHeight.LocalPosition = _aHeight.LocalPosition with { Y = _lerpHeight };
    }

    void UpdateFootsteps(float now)
    {
        var delta = Owner.Position - _oldPos;
        bool isLevel = delta.Y == 0;
        // A change between level and rising or falling movement sounds at once. PlayStep then
        // resets the time, so the test below does not sound a second step in this frame.
        if (isLevel != (_oldDelta.Y == 0)) PlayStep(now);
        if (isLevel && delta != Vector3.Zero)
        {
            _stepDist += delta.Length();
            // Both limits must be passed: at 6 m/s, 0.75 m takes only 0.125 s, so the 0.25 s
            // interval spaces the steps instead.
            if (now > _recentStepTime + _stepMinInterval && _stepDist > _stepLength) PlayStep(now);
        }
        (_oldPos, _oldDelta) = (Owner.Position, delta);
    }

    void PlayStep(float now)
    {
        Audio.PlayOneShot(_stepSound);
        (_stepDist, _recentStepTime) = (0, now);
    }
}
