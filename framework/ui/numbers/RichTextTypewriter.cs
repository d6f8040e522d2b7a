/*
 * Sets a label's visible character count to zero, then tweens it up to the target length after an
 * optional delay.
 */
namespace ZirkPackage;

/// <summary>Reveals a label's characters one by one, in game time.</summary>
public static class RichTextTypewriter
{
    public static void DoText(this ILabel label, float duration, float delay = 0) =>
        DoText(label, duration, delay, label.Text.Length);

    public static void DoText(this ILabel label, float duration, float delay, int length)
    {
        label.VisibleCharacters = 0;
        // The cast drops the fraction, so a count of 2.9 shows two characters.
        Tween.To(0, length, duration, count => label.VisibleCharacters = (int)count)
            .Delayed(Math.Max(delay, 0))
            .OwnedBy(label.Owner);
    }
}
