namespace ZirkPackage;

/// <summary>The guard against double presses.</summary>
public static class RepeatPrevent
{
    const float _preventWindowTime = 0.1f;

    static readonly Dictionary<string, float> _dict = [];
    static float _checkTime;

    static RepeatPrevent() => Statics.OnReset(() =>
    {
        _dict.Clear();
        _checkTime = 0;
    });

    /// <summary>False for a press that follows the last accepted one, of any caller, too closely.</summary>
    public static bool Check()
    {
        if (IsTooSoonAfter(_checkTime)) return false;
        _checkTime = Clock.RealNow;
        return true;
    }

    public static bool CheckWithKey(string key)
    {
        if (_dict.TryGetValue(key, out float last) && IsTooSoonAfter(last)) return false;
        _dict[key] = Clock.RealNow;
        return true;
    }

    static bool IsTooSoonAfter(float time) => Clock.RealNow < time + _preventWindowTime;
}
