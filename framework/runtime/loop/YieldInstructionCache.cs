namespace ZirkPackage;

/// <summary>The waits that routines share. A <see cref="Wait"/> is a plain value, so none needs storing.</summary>
public static class YieldInstructionCache
{
    public static Wait WaitForEndOfFrame => Wait.EndOfFrame;

    public static Wait WaitForFixedUpdate => Wait.PhysicsStep;

    public static Wait WaitForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait WaitForRealSeconds(float seconds) => Wait.RealSeconds(seconds);
}
