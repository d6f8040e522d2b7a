namespace Engine.Input;

/// <summary>The keys in this frame. The mouse's buttons count as keys only while it is captured.</summary>
public static class Keyboard
{
    const char Backspace = '\b';

    static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] Changed = new bool[Held.Length];
    static string _typed = "";

    static Keyboard() => Statics.OnReset(() =>
    {
        Array.Clear(Held);
        BeginFrame();
    });

    /// <summary>Something edited a text in this frame. The window asks the system for typing only meanwhile.</summary>
    public static bool WantsText { get; private set; }

    public static bool IsHeld(Key key) => Held[(int)key];

    public static bool WentDown(Key key) => Changed[(int)key] && IsHeld(key);

    /// <summary>The text after this frame's typing and erasing at its end.</summary>
    public static string Edit(string text, int maxLength = int.MaxValue)
    {
        WantsText = true;
        foreach (var rune in _typed.EnumerateRunes())
        {
            if (rune.Value == Backspace) text = WithoutLastCharacter(text);
            else if (text.Length <= maxLength - rune.Utf16SequenceLength) text += rune.ToString();
        }
        return text;
    }

    internal static void BeginFrame()
    {
        Array.Clear(Changed);
        (_typed, WantsText) = ("", false);
    }

    internal static void Type(string? text) => _typed += text;

    internal static bool TrySet(Key key, bool held)
    {
        if (key == Key.None) return true;
        if (IsHeld(key) != held)
        {
            if (Changed[(int)key]) return false;
            (Held[(int)key], Changed[(int)key]) = (held, true);
        }
        if (held && key == Key.Backspace) _typed += Backspace;
        return true;
    }

    /// <summary>Marks a key that went down unseen as held since before this frame.</summary>
    internal static void HoldAlready(Key key) => Held[(int)key] = true;

    internal static void Release(Key first, Key last)
    {
        for (int i = (int)first; i <= (int)last; i++)
        {
            Changed[i] |= Held[i];
            Held[i] = false;
        }
    }

    static string WithoutLastCharacter(string text)
    {
        System.Text.Rune.DecodeLastFromUtf16(text, out _, out int length);
        return text[..^length];
    }
}
