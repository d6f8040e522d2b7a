/*
 * Looks up each key with Localization.Get, so one without a text appears as itself among the
 * joined texts.
 */
namespace ZirkPackage;

/// <summary>Shows the texts of several keys, joined.</summary>
public class LocalizeLink : LocalizedText
{
    [Names(NameKind.Text)] public string[] key = [];
    public string linkString = "";
    public bool toUpper;

    public override void OnLocalize()
    {
        if (key.Length > 0) ShowOnFirst(string.Join(linkString, key.Select(Localization.Get)), toUpper);
    }
}
