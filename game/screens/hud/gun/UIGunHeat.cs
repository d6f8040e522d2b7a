/*
 * Each update turns the watched gun's heat into the gauge's width, its tint and two marks, for
 * warning and for cooling. The gun comes from Init, called either from outside or by the
 * gun-change listener when _useCurrentGunState is set. TintOf and Show are static and keep no
 * state, so other gauges can use them too.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The heat of the gun in hand, or of the gun given to <see cref="Init"/>.</summary>
public sealed class UIGunHeat : UpdatableBehaviour
{
    const float WarningShare = 0.8f;

    static readonly Colour Overheated = new(1, 0, 0);

    public bool _useCurrentGunState;
    /// <summary>Scaled along x.</summary>
    public required SceneObject _aGauge;
    public required Image _iGauge;
    public required SceneObject _oWarning, _oCooling;

    GunState? _state;

    public static Colour TintOf(GunState gun) => gun._isCoolingState ? Overheated : Colour.White;

    /// <summary>Scales and tints a gauge by the gun's heat.</summary>
    public static void Show(GunState gun, SceneObject gauge, Image fill) =>
        (gauge.LocalScale, fill.Colour) = (new Vector3(ShareOf(gun), 1, 1), TintOf(gun));

    public void Init(GunState? state) => _state = state;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        // With no gun the gauge and marks stay as they were last drawn.
        if (_state is null) return;
        float share = ShareOf(_state);
        Show(_state, _aGauge, _iGauge);
        // Exactly at the threshold the warning keeps its present state; above it turns on, below
        // it turns off.
        bool isHot = share == WarningShare ? _oWarning.IsActive : share > WarningShare;
        // Cooling takes precedence, so the two marks are not shown together.
        _oWarning.SetActive(isHot && !_state._isCoolingState);
        _oCooling.SetActive(_state._isCoolingState);
    }

    protected override void DoOnEnable()
    {
        _oWarning.SetActive(false);
        _oCooling.SetActive(false);
        if (!_useCurrentGunState) return;
        GameState.Instance._onCurentGunChange.Listener += OnGunChange;
        OnGunChange();
    }

    protected override void DoOnDisable()
    {
        // The gun is forgotten here, so one given through Init must be given again after a
        // disabling.
        _state = null;
        GameState.Instance._onCurentGunChange.Listener -= OnGunChange;
    }

    /// <summary>
    /// Heat 30 of a full 40 gives 0.75, just short of the warning.
    /// </summary>
    static float ShareOf(GunState gun) => Maths.InverseLerp(0, gun._fullHeat, gun._currentHeat);

    void OnGunChange() => Init(GameState.Instance._currentGunState);
}
