/*
 * Steps a barrel spin with the trigger state that the base update leaves, and makes the spin anew
 * at each enabling.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A bot's gun whose barrels spin while the trigger is held.</summary>
public sealed class GunBotMiniGun : GunBotSample
{
    public required SceneObject _aBarrel;
    public float _ballelSpinSpeed = BarrelSpin.UsualSpeed, _ballelLerpSpeed = BarrelSpin.UsualResponse;

    BarrelSpin _spin;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        base.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime);
        // Reached even when the base update returns early, as while bots may not fire.
        _spin.Step(_isInInputFire);
    }

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _spin = new BarrelSpin(_aBarrel, _ballelSpinSpeed, _ballelLerpSpeed);
    }
}
