namespace ZirkPackage;

/// <summary>The owner of the saved flags.</summary>
public interface IFlag
{
    ref FlagEntity[] FlagArray();
}

/// <summary>Named numbers kept in the save: tips shown, tutorials done. A flag that is not set reads 0.</summary>
public class Flag(IFlag? flag = null)
{
    /// <summary>Has no provider until the save is loaded.</summary>
    public static Flag Instance = new();
    public static ZirkAction<string> _OnFlagChange;

    IFlag? _flag = flag;

    static Flag() => Statics.OnReset(() => (Instance, _OnFlagChange) = (new Flag(), default));

    public void Init(IFlag flag) => _flag = flag;

    public int GetFlag(string flagName)
    {
        FlagEntity[] entries = _flag?.FlagArray() ?? [];
        int index = FlagArrays.IndexOf(entries, flagName);
        return index >= 0 ? entries[index].value : 0;
    }

    public void SetFlag(string flagName, int value = 1)
    {
        if (value == 0) RemoveFlag(flagName);
        else if (_flag is not null) FlagArrays.Set(ref _flag.FlagArray(), new FlagEntity(flagName, value));
        _OnFlagChange.Raise(flagName);
    }

    public void RemoveFlag(string flagName)
    {
        if (_flag is not null) FlagArrays.Remove(ref _flag.FlagArray(), flagName);
    }
}
