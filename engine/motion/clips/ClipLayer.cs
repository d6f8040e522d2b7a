namespace Engine.Motion;

/// <summary>States of which one plays at a time. What its clip moves, it takes over from the layers beneath.</summary>
public sealed class ClipLayer
{
    /// <summary>Adds its offsets to those of the layers beneath instead.</summary>
    public bool additive;

    public required Dictionary<string, Clip> states;

    /// <summary>Trigger to state, in every state of the layer.</summary>
    public Dictionary<string, ContentNode> any = [];

    internal Clip Entry => states.Values.First();

    internal void CheckStates(IEnumerable<ContentNode> names)
    {
        foreach (ContentNode name in names.Where(name => !states.ContainsKey(name.AsText())))
            Mistakes.Guard(name, () => throw ContentException.Unknown(name, "state", states.Keys));
    }
}
