using Engine.Input;

namespace Engine.Canvas;

/// <summary>
/// One line of text, typed at its end. A press gives it the keyboard; Enter or a press elsewhere ends that.
/// </summary>
public sealed class TextInput : Control
{
    const string Caret = "|";

    static TextInput? _editing;

    public required Label Label;

    /// <summary>Shown while the text is empty and nobody types.</summary>
    public SceneObject? Placeholder;

    public int MaxLength = 32;
    public Signal<string> Changed = new();

    /// <summary>Raised when the player stops typing, with the final text.</summary>
    public Signal<string> Finished = new();

    string _text = "";

    static TextInput() => Statics.OnReset(() => _editing = null);

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value;
            Show();
            Changed.Raise(value);
        }
    }

    public bool HasFocus => _editing == this;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        SetFocus(IsPressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFocus(false);
    }

    protected override void OnFrame()
    {
        if (!HasFocus) return;
        Text = Keyboard.Edit(Text, MaxLength);
        if (!Keyboard.WentDown(Key.Enter) && (IsPressed || Touches.Active is not [.., { Phase: TouchPhase.Began }]))
            return;
        SetFocus(false);
        Finished.Raise(Text);
    }

    void SetFocus(bool focus)
    {
        if (focus || HasFocus) _editing = focus ? this : null;
        Show();
    }

    void Show()
    {
        Label.Text = HasFocus ? _text + Caret : _text;
        Placeholder?.SetActive(_text.Length == 0 && !HasFocus);
    }
}
