namespace ZirkPackage.Brasswick;

/// <summary>The campaign areas in which a table row may be drawn.</summary>
public sealed class AreaAssign
{
    public const int MaxAreas = 24;

    [RunTime] public bool[] _isAssigned = [];
    /// <summary>Area numbers separated by commas. Empty means every area.</summary>
    public string _assign = "";
    /// <summary>In no area at all.</summary>
    public bool _noUse;

    /// <exception cref="FormatException">An entry is not the number of an area.</exception>
    public void ParseAssignString()
    {
        if (_noUse) return;
        _isAssigned = new bool[MaxAreas];
        foreach (string entry in _assign.Replace(" ", "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(entry, out int area) && area is >= 0 and < MaxAreas) _isAssigned[area] = true;
            else throw new FormatException($"'{entry}' in '{_assign}' is not an area from 0 to {MaxAreas - 1}.");
        }
    }

    public bool IsAssign(int areaNum)
    {
        if (_noUse) return false;
        if (_assign.Length == 0) return true;
        if (_isAssigned.Length == 0) ParseAssignString();
        return _isAssigned.ElementAtOrDefault(areaNum);
    }
}
