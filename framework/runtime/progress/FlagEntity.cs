namespace ZirkPackage;

/// <summary>One saved flag.</summary>
[Serializable]
public struct FlagEntity(string key, int value) : IFlagEntry
{
    public string key = key;
    public int value = value;

    readonly string IFlagEntry.Key => key;
}

/// <summary>One saved flag with a text for its value.</summary>
[Serializable]
public struct FlagStringEntity(string key, string value) : IFlagEntry
{
    public string key = key;
    public string value = value;

    readonly string IFlagEntry.Key => key;
}
