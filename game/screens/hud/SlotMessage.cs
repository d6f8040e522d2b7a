/*
 * Shows a message's text on a background that can be tinted, and removes itself by shrinking.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One line of the <see cref="UIMessageList"/>.</summary>
public sealed class SlotMessage : Component
{
    public float _disappearDuration = 0.25f;
    public required Label _tMessage;
    public required Image _iBg;

    public void Init(string msg) => _tMessage.Text = msg;

    public void Init(string msg, Colour color)
    {
        Init(msg);
        _iBg.Colour = color;
    }

    /// <summary>
    /// Until the shrinking completes the line remains a child of the list, which rewinds only when
    /// it has none.
    /// </summary>
    public void Disappear() => Owner.ScaleTo(0, _disappearDuration).OnComplete(Owner.Destroy);
}
