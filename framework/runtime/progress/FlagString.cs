namespace ZirkPackage;

/// <summary>The owner of the saved text flags.</summary>
public interface IFlagString
{
    ref FlagStringEntity[] FlagArray();
}

/// <summary>Named texts kept in a save. A flag that is not set reads "".</summary>
public class FlagString(IFlagString? flag = null)
{
    public static FlagString? Instance;

    IFlagString? _flag = flag;

    static FlagString() => Statics.OnReset(() => Instance = null);

    public void Init(IFlagString flag) => _flag = flag;

    public string GetFlag(string flagName)
    {
        FlagStringEntity[] entries = _flag?.FlagArray() ?? [];
        int index = FlagArrays.IndexOf(entries, flagName);
        return index >= 0 ? entries[index].value : "";
    }

    public void SetFlag(string flagName, string? value)
    {
        if (string.IsNullOrEmpty(value)) RemoveFlag(flagName);
        else if (_flag is not null) FlagArrays.Set(ref _flag.FlagArray(), new FlagStringEntity(flagName, value));
    }

    public void RemoveFlag(string flagName)
    {
        if (_flag is not null) FlagArrays.Remove(ref _flag.FlagArray(), flagName);
    }
}
