namespace ZirkPackage;

/// <summary>Shows a key's text through a format. With no key, the text that the label starts with is the key.</summary>
public abstract class FormattedText : KeyedText
{
    public override void OnLocalize()
    {
        if (key.Length == 0) key = LastLabel?.Text ?? "";
        base.OnLocalize();
    }
}

/// <summary>Puts the text into a fixed format, such as "{0}:".</summary>
public class LocalizeFormat : FormattedText
{
    public string formatString = "";

    protected override void Show(string text) =>
        ShowOnAll(formatString.Length == 0 ? text : string.Format(formatString, text));
}

/// <summary>Takes the text as the format, and puts a fixed argument into it.</summary>
public class LocalizeFormatInverse : FormattedText
{
    public string argString = "";

    protected override void Show(string text) =>
        ShowOnAll(argString.Length == 0 ? text : string.Format(text, argString));
}
