using System.Globalization;

namespace Engine.Canvas;

/// <summary>
/// Texts made from a few values, each made only once: a number that changes all through a fight would otherwise cost
/// a new string every time it is shown. Past its limit it forgets everything and starts again.
/// </summary>
public sealed class TextMemo<TKey>(Func<TKey, string> format, int limit = 4096) where TKey : notnull
{
    readonly Dictionary<TKey, string> _texts = [];

    public string this[TKey key]
    {
        get
        {
            if (_texts.TryGetValue(key, out string? text)) return text;
            if (_texts.Count >= limit) _texts.Clear();
            return _texts[key] = format(key);
        }
    }
}

/// <summary>Whole numbers as the canvas shows them, made once each.</summary>
public static class NumberText
{
    static readonly TextMemo<long> Plain = new(static value => value.ToString(CultureInfo.InvariantCulture));

    public static string Of(long value) => Plain[value];
}
