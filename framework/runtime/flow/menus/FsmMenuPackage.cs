namespace ZirkPackage;

/// <summary>Leaves only the listed menus open, closing even those that a change of screen always keeps.</summary>
[Verb("showOnly", nameof(objNames))]
public sealed class FsmMenuPackage : FsmMenuAction
{
    [Names(NameKind.Menu)] public string[] objNames = [];

    /// <summary>Neither opened nor closed.</summary>
    [Names(NameKind.Menu)] public string[] excpetNames = [];

    public List<string> GetMenuClose() => OpenMenusExcept(TextsOf([.. objNames, .. excpetNames]));

    protected override void MenuAction()
    {
        Close(GetMenuClose());
        Open(TextsOf(objNames));
    }
}
