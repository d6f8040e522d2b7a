using ZirkPackage;

namespace Tools;

/// <summary>Notes the name of every menu that is open at the end of any frame of a run.</summary>
sealed class MenuRecorder
{
    /// <summary>A menu made from its template for one opening has the name of the template and this after it.</summary>
    const string CopySuffix = "(Clone)";

    public MenuRecorder(GameRun run) => run.Stepped += Note;

    public HashSet<string> Opened { get; } = [];

    public static string NameOf(string objectName) =>
        objectName.EndsWith(CopySuffix, StringComparison.Ordinal) ? objectName[..^CopySuffix.Length] : objectName;

    void Note()
    {
        if (MenuManager.Instance.IfAlive() is not { } manager) return;
        foreach (Menu menu in manager._menuActived)
        {
            if (menu.IsOpen) Opened.Add(NameOf(menu.Owner.Name));
        }
    }
}
