namespace ZirkPackage;

/// <summary>One timer on the calendar. Its owner can save it, and insert it again after a restart.</summary>
[Serializable]
public struct TimerEntity
{
    public bool isValidate;
    public int id;
    /// <summary>An OLE Automation date; 0 until the timer is inserted.</summary>
    public double startTime;
    public float duration;
    /// <summary>How many more times it runs after this one; below 0, without end.</summary>
    public int loopCount;
    public bool skipFlag;
    /// <summary>On the engine's real clock.</summary>
    public float realStartTime, realEndTime;

    public static TimerEntity Null => default;

    public void UpdateRealTime()
    {
        DateTime now = Platform.LocalNow;
        if (startTime == 0) startTime = now.ToOADate();
        realStartTime = Clock.RealNow - (float)(now - DateTime.FromOADate(startTime)).TotalSeconds;
        realEndTime = realStartTime + duration;
    }

    public void SetLoopCount(int count) => loopCount = count;

    public void SetSkipFlag(bool flsg) => skipFlag = flsg;

    /// <summary>A round that ran out is followed without a gap, and one that was skipped from now on.</summary>
    internal void StartNextRound()
    {
        float lasted = skipFlag ? Clock.RealNow - realStartTime : duration;
        startTime = DateTime.FromOADate(startTime).AddSeconds(lasted).ToOADate();
        realStartTime += lasted;
        realEndTime = realStartTime + duration;
        skipFlag = false;
        if (loopCount > 0) loopCount--;
    }
}
