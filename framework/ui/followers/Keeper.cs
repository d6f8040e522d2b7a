namespace ZirkPackage;

/// <summary>Keeps one relation true, in whichever of the frame, physics and late steps it is set to take.</summary>
public abstract class Keeper : UpdatableBehaviour
{
    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) =>
        Keep();

    public override void OnFixedUpdate(
        float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) => Keep();

    public override void OnLateUpdate(
        float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => Keep();

    protected abstract void Keep();
}
