/*
 * Holds one message's picture, text, sound and duration: ToasterMessage calls Init on a fresh
 * clone, then reads Seconds and calls PopSound when the message goes on show.
 */
namespace ZirkPackage;

/// <summary>One message of the toast.</summary>
public sealed class ToasterMessageWithImageText : Component
{
    public required Image img;
    public required Label msgTextMesh;

    string? _popSound;

    /// <summary>
    /// Read back from the label; ToasterMessage compares it to refuse a duplicate.
    /// </summary>
    public string Text => msgTextMesh.Text;

    /// <summary>How long it shows.</summary>
    public float Seconds { get; private set; } = ToasterMessage.ShowSeconds;

    public void Init(Sprite? spr, string msg, string? soundName, float seconds)
    {
        Seconds = seconds;
        img.Sprite = spr;
        img.Owner.SetActive(spr is not null);
        msgTextMesh.Text = msg;
        _popSound = soundName;
    }

    public void PopSound()
    {
        if (!string.IsNullOrEmpty(_popSound)) Audio.PlayOneShot(_popSound);
    }
}
