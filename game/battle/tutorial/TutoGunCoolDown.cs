namespace ZirkPackage.Brasswick;

/// <summary>Cools the guns that the current lesson lends. One that overheated is ready again much sooner.</summary>
public sealed class TutoGunCoolDown : UpdatableBehaviour
{
    public float _cooldownSpeedUp = 10;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float heat = PrefInfinity.Instance._gunCooldownSpeed * deltaTime;
        foreach (GunState gun in GameState.Instance._gunStates.Values)
            gun.CoolBy(gun._isCoolingState ? heat * _cooldownSpeedUp : heat);
    }
}
