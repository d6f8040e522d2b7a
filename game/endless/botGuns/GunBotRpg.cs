/*
 * Hides the loaded rocket at each shot and shows it again when a reload ends.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A bot's rocket launcher.</summary>
public sealed class GunBotRpg : GunBotSample
{
    public required SceneObject _rocketPrefab, _aRocketFire;
    /// <summary>The rocket that shows while one is loaded.</summary>
    public SceneObject? _armedRocket;

    public override void Init(InfinityBot bot, GunState gunState, SceneObject fireDirection)
    {
        base.Init(bot, gunState, fireDirection);
        // The base call has bound the gun state by now, so a gun taken up empty starts with its
        // rocket hidden.
        _armedRocket?.SetActive(!IsEmpty);
    }

    public override void ReloadEnd() => _armedRocket?.SetActive(true);

    protected override void Shoot()
    {
        _armedRocket?.SetActive(false);
        Rocket.Launch(_rocketPrefab, _aRocketFire, Dealer, _gunState);
    }
}
