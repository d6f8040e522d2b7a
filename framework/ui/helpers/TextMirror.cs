/*
 * Compares the source with the last copied text in Keep, and writes to the targets only on a
 * difference.
 */
namespace ZirkPackage;

/// <summary>Copies one label's text to others whenever it changes.</summary>
public sealed class TextMirror : Keeper
{
    public required Label _srcText;
    public Label[] _targetTexts = [];

    string? _oldText;

    protected override void DoOnEnable()
    {
        // Forgetting the last text makes enabling copy even an unchanged source.
        _oldText = null;
        Keep();
    }

    protected override void Keep()
    {
        if (_srcText.Text == _oldText) return;
        _oldText = _srcText.Text;
        foreach (Label target in _targetTexts) target.Text = _oldText;
    }
}
