namespace ZirkPackage.Brasswick;

/// <summary>
/// Cools every gun of the battle, held or not. It knows the guns that there were when it was enabled.
/// </summary>
public sealed class GunCoolDown : UpdatableBehaviour
{
    GunState[] _list = [];
    float _cooldownSpeed;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        foreach (GunState gun in _list) gun.CoolBy(_cooldownSpeed * deltaTime);
    }

    protected override void DoOnEnable()
    {
        if (GameState.Instance is not { } battle) return;
        _cooldownSpeed = PrefInfinity.Instance._gunCooldownSpeed;
        _list = [.. battle._gunStates.Values];
    }
}
