namespace ZirkPackage;

/// <summary>
/// Gives one of several targets the active look and all others the inactive one. Held by value in a screen.
/// </summary>
public abstract class TabValue
{
    /// <summary>The last index selected, in range or not.</summary>
    [RunTime] public int currentTabNum;

    [RunTime] public ZirkAction OutRangeCallback;

    public abstract Array GetTabList { get; }

    public int GetLength => GetTabList.Length;

    /// <summary>An index outside the list, such as -1, leaves every target inactive.</summary>
    public void Select(int num)
    {
        currentTabNum = num;
        int length = GetLength;
        if (num < 0 || num >= length)
        {
            OutRangeCallback.Raise();
            OutOfRange();
        }
        for (int i = 0; i < length; i++)
        {
            if (i == num) ActivateTab(i);
            else DeactivateTab(i);
        }
    }

    protected abstract void ActivateTab(int num);

    protected abstract void DeactivateTab(int num);

    protected virtual void OutOfRange() { }
}

/// <summary>A kind whose targets are all of one type.</summary>
public abstract class TabValue<TTarget> : TabValue
{
    public TTarget[] targetList = [];

    public sealed override Array GetTabList => targetList;
}
