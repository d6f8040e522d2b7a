namespace ZirkPackage.Sample;

/// <summary>A localised text with an argument, and a button that goes round the languages.</summary>
public sealed class SampleMenuText : Component
{
    const string Key = "tagTest";

    static readonly string[] Round = ["korean", "english", "arabic"];

    public required string lanCode;
    public required Label tmText, text;

    /// <summary>Set it to have the texts refreshed in the next frame.</summary>
    public bool updateLocal;

    public void OnLocalize() =>
        (tmText.Text, text.Text) =
            (string.Format(Localization.Get(Key), "1st Color"), string.Format(Localization.Get(Key), "2nd Color"));

    /// <summary>Passes over a language that the text table lacks.</summary>
    public void OnButtonChangeLanguage() => Localization.language = lanCode =
        Round.Skip(Array.IndexOf(Round, lanCode) + 1).FirstOrDefault(Localization.knownLanguages.Contains, Round[0]);

    protected override void OnEnable()
    {
        Localization.language = lanCode;
        OnLocalize();
    }

    protected override void OnFrame()
    {
        if (updateLocal) OnLocalize();
        updateLocal = false;
    }
}

public sealed class SampleMenuToasterMsg : Component
{
    public void OnButtonToast() => ToasterMessage.Instance.IfAlive()?.PopMessage("Toaster Message");
}
