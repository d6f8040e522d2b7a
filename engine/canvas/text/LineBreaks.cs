using System.Text;

namespace Engine.Canvas;

/// <summary>Where a line may end: after a space or hyphen, and between most Japanese characters.</summary>
static class LineBreaks
{
    const string NeverFirst = "、。，．・：；！？）」』】〕…ー〜々ぁぃぅぇぉっゃゅょァィゥェォッャュョ％,.:;!?)%";
    const string NeverLast = "（「『【〔(";
    const int NoBreakSpace = 0xA0;

    public static bool IsAllowed(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before)) return false;
        if (Rune.IsWhiteSpace(before)) return before.Value != NoBreakSpace;
        if (IsKatakana(before) && IsKatakana(after)) return false;
        return before.Value == '-' ? Rune.IsLetter(after) : IsUnspaced(before) || IsUnspaced(after);
    }

    // A word in katakana is a name or a loanword, which reads badly cut in two: a label shrinks to keep it whole, and
    // a long line breaks before it or at its middle dot.
    static bool IsKatakana(Rune character) => character.Value is >= 0x30A1 and <= 0x30FA or 0x30FC;

    static bool IsIn(string characters, Rune character) =>
        character.IsBmp && characters.Contains((char)character.Value);

    // Kana, ideographs and full-width forms. Korean is left out: it is written with spaces and breaks at them.
    static bool IsUnspaced(Rune character) =>
        character.Value is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xFF00 and <= 0xFF9F;
}
