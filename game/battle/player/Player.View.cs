/*
 * Turns look input, forced looks and recoil into the rotation of the rig's nested objects. Look
 * and LookAtOnce only store input; in each frame OnUpdate eases the zoom, then the recoil, and
 * UpdateLook last spends the input and bounds the view. Battle._recoileType picks between two
 * kinds of recoil: one tilts and pushes _aRecoil and lets it settle, the other kicks the view
 * itself and brings the fire direction back to centre. _recoilRotLerp serves both, as the shown
 * tilt in the first and as the remaining kick in the second.
 */
namespace ZirkPackage.Brasswick;

// Where the eyes point: look input, zoom, recoil and shakes. Angles are degrees; rates are shares of a gap a second.
public partial class Player
{
    const float ReferenceFov = 60;
    const float LookScale = 0.01f * 0.25f;
    const float StoppedTimeScale = 0.01f;
    const float TouchSmoothingRate = 30, ZoomRate = 20, ForceLookRate = 10;
    const float RecoilRiseRate = 30, RecoilFallRate = 3, KickFallRate = 20;
    const float RecoilPushBack = 0.2f;
    const float ShakeSeconds = 0.5f, ShakeSettleSeconds = 0.2f, ShakeReach = 0.2f;

    public required SceneObject _aRotHorizontal, _aRotVertical, _aRecoil, _sShake;
    /// <summary>Shots leave from here, along its forward.</summary>
    public required SceneObject _aFireDirection;
    /// <summary>The view camera, and the one that draws the gun.</summary>
    public required Camera[] _cam;
    /// <summary>x bounds the pitch and y the yaw.</summary>
    public required Vector2 _minRotRange, _maxRotRange;
    public required float _rotSpeed;
    public float _recoilMultiplier = 1;
    public float _recoilDecreaseSpdConst;

    float _sensitive;
    Vector2 _rotLerp, _directLook;
    Vector2 _recoilRotTarget, _recoilRotLerp;
    Vector3 _recoilMoveTarget, _recoilMoveLerp;
    float _recoilDecreaseSpd;
    SceneObject? _forceLookTarget;
    Vector3 _forceLookOffset;
    Tween? _forceLookTween, _shakeTween;

    public SceneObject _camPos => _cam[0].Owner;

    public bool _isInForceLook => _forceLookTarget.IsAlive();

    /// <summary>How far one unit of look input turns the view at the present zoom.</summary>
    public float DegreesPerLook => Zoom * TurnScale;

    /// <summary>
    /// Uses the wanted field of view, not the eased one, so the look speed changes as soon as
    /// aiming does. A target of 30 gives 0.5, half the turn.
    /// </summary>
    static float Zoom => Battle._targetFov / ReferenceFov;

    float TurnScale => _rotSpeed * LookScale * _sensitive;

    /// <summary>A finger's movement, which is smoothed. Call it once in every frame, or the view drifts on.</summary>
    public void Look(Vector2 look) => _rotLerp = Maths.Lerp(_rotLerp, look * Zoom, Clock.Delta * TouchSmoothingRate);

    /// <summary>A mouse's movement: all of it turns the view in this frame, whatever the frame rate.</summary>
    public void LookAtOnce(Vector2 look) => _directLook += look * Zoom;

    public void OnSensitiveChange() => _sensitive = PrefStandard.Instance.sensitive + 0.5f;

    public void UseStartingSensitivity() => _sensitive = PrefStandard.Instance.sensitive * 2.5f + 0.25f;

    /// <summary>Pulls the view toward a point in the target's space.</summary>
    public void ForceLookAt(SceneObject target, Vector3 offset, float duration)
    {
        // The earlier timer would otherwise clear the new target too soon.
        _forceLookTween?.Kill();
        (_forceLookTarget, _forceLookOffset) = (target, offset);
        _forceLookTween = Tween.Wait(duration).OwnedBy(Owner).OnComplete(() => _forceLookTarget = null);
    }

    public void ShakePlayer(float strength)
    {
        _shakeTween?.Kill();
        _shakeTween = Tween.InOrder(
            _sShake.Shake(ShakeSeconds, strength * ShakeReach),
            _sShake.MoveLocalTo(Vector3.Zero, ShakeSettleSeconds)).OwnedBy(Owner);
    }

    void ResetView()
    {
        _shakeTween?.Kill();
        _forceLookTween?.Kill();
        // The killed timer can no longer clear the target, so it is cleared here.
        _forceLookTarget = null;
        UseStartingSensitivity();
        SetFieldOfView(Battle._targetFov = PrefBrasswick.Instance._defaultFov);
    }

    void UpdateZoom(float seconds) =>
        SetFieldOfView(Maths.Lerp(_cam[0].FieldOfView, Battle._targetFov, seconds * ZoomRate));

    void SetFieldOfView(float degrees)
    {
        foreach (var camera in _cam) camera.FieldOfView = degrees;
    }

    void OnGunFire(Vector2 recoil)
    {
        if (Battle._recoileType)
        {
            // The tilt adds up from shot to shot, while the push back below is set afresh and does
            // not grow.
            _recoilRotTarget += new Vector2(-recoil.Y, recoil.X) * _recoilMultiplier;
            _recoilMoveTarget = new(0, 0, -RecoilPushBack);
        }
        else
        {
            // Kept as yaw then pitch, in the order of look input, because UpdateLook adds it to
            // the turn.
            _recoilRotLerp = recoil * Battle._currentGunState!._recoilToGunRotRatio;
        }
    }

    void UpdateRecoil(float seconds)
    {
        var reaction = Battle._recoileType ? RecoverCamera(seconds) : RecoverGun(seconds);
        // Signed takes 359 degrees as -1, so a small recoil is not measured as nearly a full
        // circle.
        Battle._recoilReactSize = Signed(reaction).Length();
    }

    Vector2 RecoverCamera(float seconds)
    {
        _aFireDirection.LocalRotation = Quaternion.Identity;
        // The target sinks slowly while the shown recoil chases it fast: in a frame of 0.01 s a
        // target of 10 falls to 9.7, and the shown angle climbs from 0 to 2.91.
        _recoilRotTarget = Maths.Lerp(_recoilRotTarget, Vector2.Zero, seconds * RecoilFallRate);
        _recoilMoveTarget = Maths.Lerp(_recoilMoveTarget, Vector3.Zero, seconds * RecoilFallRate);
        _recoilRotLerp = Maths.Lerp(_recoilRotLerp, _recoilRotTarget, seconds * RecoilRiseRate);
        _recoilMoveLerp = Maths.Lerp(_recoilMoveLerp, _recoilMoveTarget, seconds * RecoilRiseRate);
        (_aRecoil.LocalEuler, _aRecoil.LocalPosition) = (_recoilRotLerp.WithZ(), _recoilMoveLerp);
        return _recoilRotTarget;
    }

    /// <summary>
    /// The rate comes from TakeInHand: a gun that fires at half its plain interval recovers twice
    /// as fast.
    /// </summary>
    Vector2 RecoverGun(float seconds)
    {
        _aFireDirection.LocalRotation =
            Rotations.Lerp(_aFireDirection.LocalRotation, Quaternion.Identity, _recoilDecreaseSpd * seconds);
        return _aFireDirection.LocalEuler.XY();
    }

    void UpdateLook(float seconds)
    {
        var turn = Clock.Scale > StoppedTimeScale ? (_rotLerp + _directLook) * TurnScale : Vector2.Zero;
        // Emptied even while time stands still, so that mouse movement made then does not swing
        // the view afterwards.
        _directLook = Vector2.Zero;
        if (!Battle._recoileType)
        {
            _recoilRotLerp = Maths.Lerp(_recoilRotLerp, Vector2.Zero, seconds * KickFallRate);
            turn += _recoilRotLerp * _rotSpeed * seconds;
        }

        Vector2 view = new(_aRotVertical.LocalEuler.X, _aRotHorizontal.LocalEuler.Y);
        if (_forceLookTarget.IsAlive()) view = PulledToward(_forceLookTarget, view, seconds * ForceLookRate);
        // Bounded before the turn as well as after, so that input acts at once when a pull has
        // gone past a limit: with a limit of 60, a pitch of 70 and a turn of -5 give 55, not 60.
        view = WithinBounds(WithinBounds(Signed(view)) + new Vector2(-turn.Y, turn.X));
        _aRotVertical.LocalEuler = _aRotVertical.LocalEuler with { X = view.X };
        _aRotHorizontal.LocalEuler = _aRotHorizontal.LocalEuler with { Y = view.Y };
    }

    Vector2 PulledToward(SceneObject target, Vector2 view, float share)
    {
        // Measured from the eyes and in the rig's own space, since the view's pitch and yaw are
        // local to the rig.
        var wanted = Owner.DirectionToLocal(target.PointToWorld(_forceLookOffset) - _aHeight.Position).PitchAndYaw();
        return new(Maths.LerpAngle(view.X, wanted.X, share), Maths.LerpAngle(view.Y, wanted.Y, share));
    }

    Vector2 WithinBounds(Vector2 view) => Vector2.Clamp(view, _minRotRange, _maxRotRange);

    static Vector2 Signed(Vector2 angles) => new(Maths.SignedDegrees(angles.X), Maths.SignedDegrees(angles.Y));
}
