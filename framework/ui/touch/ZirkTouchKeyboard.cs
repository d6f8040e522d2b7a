namespace ZirkPackage;

/// <summary>Takes a line of text from the keyboard and reports it every frame, until Enter or Escape ends it.</summary>
public sealed class ZirkTouchKeyboard : Component
{
    /// <summary>Told whether typing has ended, and the text so far.</summary>
    public Action<bool, string>? _callback;

    int maxStringLength;

    // Null until it is opened.
    string? _text;

    public static void Open(Action<bool, string>? callback, string defaultText, int maxLength) =>
        new SceneObject("keyboard").Add<ZirkTouchKeyboard>().Init(callback, defaultText, maxLength);

    public void Init(Action<bool, string>? callback, string defaultText, int maxLength)
    {
        (_callback, maxStringLength) = (callback, maxLength);
        _text = GetSizedLength(defaultText);
    }

    public string? GetSizedLength(string? str) => str?.Length > maxStringLength ? str[..maxStringLength] : str;

    protected override void OnFrame()
    {
        if (_text is null) return;
        _text = Keyboard.Edit(_text, maxStringLength);
        bool isDone = Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Escape);
        _callback?.Invoke(isDone, _text);
        if (isDone) Owner.Destroy();
    }
}
