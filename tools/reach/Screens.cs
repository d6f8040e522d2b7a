using ZirkPackage;

namespace Tools;

/// <summary>The menus that the content defines, and those of them that it marks as opened by nothing.</summary>
sealed class Screens
{
    public Screens()
    {
        Menu[] menus = Library.LoadAll<Menu>("Menu");
        All = [.. menus.Select(menu => menu.Owner.Name).Distinct().Order(StringComparer.Ordinal)];
        Spare = [.. menus.Where(menu => menu.Owner.Get<SpareMenu>() is not null).Select(menu => menu.Owner.Name)
            .Distinct().Order(StringComparer.Ordinal)];
    }

    public string[] All { get; }

    public string[] Spare { get; }
}
