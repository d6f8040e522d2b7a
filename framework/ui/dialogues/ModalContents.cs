namespace ZirkPackage;

/// <summary>What the opener of a dialogue hands it: texts, already localised, and what each button does.</summary>
public struct ModalContents
{
    /// <summary>For dialogues that need more than texts.</summary>
    public object? contents;

    public string? title, message;
    public string? yesCaption, noCaption, subCaption;
    public Action? yesCallback, noCallback, subCallback;
}
