/*
 * Passes one index to each tab in a list, with a component and a plain class sharing the same
 * loop.
 */
namespace ZirkPackage;

/// <summary>Selects the same index on several tabs.</summary>
public sealed class TabGroup : Component
{
    public Tab[] tabList = [];

    public void Select(int num) => TabGroupValue.SelectAll(tabList, num);
}

/// <inheritdoc cref="TabGroup"/>
public sealed class TabGroupValue
{
    public Tab[] tabList = [];

    public void Select(int num) => SelectAll(tabList, num);

    internal static void SelectAll(Tab[] tabs, int num)
    {
        // An index beyond a shorter tab's list leaves that tab's targets inactive.
        foreach (var tab in tabs) tab.Select(num);
    }
}
