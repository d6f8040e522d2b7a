namespace ZirkPackage;

/// <summary>Shows a key's text as it is.</summary>
public class Localize : KeyedText
{
    public bool toUpper;

    protected override void Show(string text) => ShowOnFirst(text, toUpper);
}
