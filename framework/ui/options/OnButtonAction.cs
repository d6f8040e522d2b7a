namespace ZirkPackage;

/// <summary>One action on a click of the button on the same object.</summary>
public abstract class OnButtonAction : Component
{
    public abstract void ButtonAct();

    protected override void OnCreate() => Owner.Get<Button>()?.Click.Add(ButtonAct);
}

public sealed class OnButtonAudio : OnButtonAction
{
    [Names(NameKind.Sound)] public required string soundName;

    public override void ButtonAct() => Audio.PlayOneShot(soundName);
}

public sealed class OnButtonDebug : OnButtonAction
{
    public string code = "";

    public override void ButtonAct() => Log.Info(code);
}

/// <summary>Shows a web page in the player's browser.</summary>
public sealed class OnButtonOpenUrl : OnButtonAction
{
    public required string url;

    /// <summary>
    /// Anything else that the platform would open (a file, a program, another scheme) is refused: the address comes
    /// from content, which may be modded, and a button must not start a program.
    /// </summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public override void ButtonAct()
    {
        if (IsWebAddress(url)) Platform.Open(url);
        else Log.Warning($"Not a web address, so not opened: {url}");
    }
}

/// <summary>Closes the menu if it is open, and opens it if not.</summary>
public sealed class OnButtonToggleMenu : OnButtonAction
{
    [Names(NameKind.Menu)] public string menu = "";

    /// <summary>Takes the place of the name.</summary>
    public Menu? menuObj;

    public override void ButtonAct()
    {
        if (MenuManager.Instance.IfAlive() is not { } manager) return;
        string name = menuObj?.Owner.Name ?? menu;
        if (manager.FindMenuFromActived<Menu>(name) is null) manager.OpenMenu(name);
        else manager.CloseMenu(name);
    }
}
