/*
 * Two parts make up the opening: a kick that each shot adds to and each update shrinks, and a
 * sustained part read afresh from the battle state. Their sum moves all four arms equally far from
 * the centre.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Opens a reticle's four arms with every shot, and lets them close again.</summary>
public sealed class UIReticleSample : UpdatableSingletone<UIReticleSample>
{
    const float ClosingPerSecond = 10;
    const float ViewRecoilShare = 0.5f;

    static readonly Vector2[] Directions = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

    /// <summary>Up, right, down and left.</summary>
    public required UiRect[] _reticleIndicator;
    /// <summary>Canvas units for each unit of spread.</summary>
    public float _sizeMultiplier;
    public float _reactSizeMultiplier = 0.25f;

    Vector2 _recoilSize;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        var battle = GameState.Instance;
        // Closes by a share of what is left: an update of 0.02 s takes off a fifth, so 10 becomes
        // 8.
        _recoilSize = Maths.Lerp(_recoilSize, Vector2.Zero, deltaTime * ClosingPerSecond);
        float sustained = battle._recoilReactSize * _reactSizeMultiplier * (battle._recoileType ? ViewRecoilShare : 1);
        // The larger axis sets one reach for all arms: a kick of (2, 3) with 1 sustained and a
        // multiplier of 10 gives 40.
        float reach = (MathF.Max(_recoilSize.X, _recoilSize.Y) + sustained) * _sizeMultiplier;
        for (int i = 0; i < Directions.Length; i++) _reticleIndicator[i].AnchoredPosition = Directions[i] * reach;
    }

    protected override void DoOnEnable() => GameState.Instance._onGunFire.Listener += OnGunFire;

    protected override void DoOnDisable() => GameState.Instance._onGunFire.Listener -= OnGunFire;

    /// <summary>
    /// The kick comes from the player's gun and not from the event's argument; shots in quick
    /// succession add up, and without a gun nothing is added.
    /// </summary>
    void OnGunFire(Vector2 recoil) => _recoilSize += Player.Instance?._cGun?.GetRecoilSize() ?? Vector2.Zero;
}
