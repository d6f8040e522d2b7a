namespace Engine.Motion;

/// <summary>A value at a time, and the ease by which it is reached. No ease means a jump.</summary>
readonly record struct ClipKey(float Time, Vector4 Value, Ease? Ease);

/// <summary>The keys of one target in one clip, in order of time.</summary>
sealed record Track(ClipTarget Target, ClipKey[] Keys)
{
    /// <summary>The target's place in a pose.</summary>
    public int Slot { get; set; }

    /// <summary>One value to hold, or values by their times; a time may be followed by an ease or by "jump".</summary>
    public static Track Read(MapEntry written, Ease usualEase, ContentReader reader)
    {
        ClipTarget target = ClipTarget.Read(written.Key);
        MapNode keys = written.Value as MapNode ?? new MapNode(written.Key.Source, []).With("0", written.Value);
        if (keys.Entries.Count == 0) throw new ContentException(keys, "a track needs a key");
        return new Track(target, [.. keys.Entries.Select(ReadKey).OrderBy(key => key.Time)]);

        ClipKey ReadKey(MapEntry key)
        {
            ScalarNode[] words = [.. key.Name.Split(' ', 2).Select(word => new ScalarNode(key.Key.Source, word))];
            ScalarNode? easeName = words.ElementAtOrDefault(1);
            Ease? ease = target.KeyType == typeof(bool) || easeName?.Text == "jump"
                ? null
                : reader.Read(easeName, usualEase);
            Vector4 value = Channel.KeyNumbers(reader.Read(key.Value, target.KeyType));
            return new ClipKey(reader.Read<float>(words[0]), value, ease);
        }
    }

    /// <summary>Up to a first key that comes after time 0, the value moves out of <paramref name="rest"/>.</summary>
    public Vector4 At(float time, Vector4 rest, float? loopLength)
    {
        var from = new ClipKey(0, rest, null);
        foreach (ref readonly ClipKey key in Keys.AsSpan())
        {
            if (time < key.Time) return Between(from, key, time);
            from = key;
        }
        if (loopLength is not { } end || time >= end) return from.Value;
        return Between(from, new ClipKey(end, Keys[0].Time == 0 ? Keys[0].Value : rest, Keys[0].Ease), time);
    }

    static Vector4 Between(in ClipKey from, in ClipKey to, float time) => to.Ease is { } ease
        ? Vector4.Lerp(from.Value, to.Value, ease.At((time - from.Time) / (to.Time - from.Time)))
        : from.Value;
}
