namespace ZirkPackage.Brasswick;

/// <summary>A run's guns of one class, in the order they were found.</summary>
[Serializable]
public sealed class GunList
{
    /// <summary>How many guns of a class can be built at once.</summary>
    public const int MaxActive = 3;

    public GunType _type;
    public List<GunData> _value = [];
    /// <summary>Guns of a later build, which this one's table lacks: out of play, and saved where they were.</summary>
    [NonSerialized] List<(int Place, GunData Entry)>? _outOfPlay;

    public GunList(GunType type) => _type = type;

    /// <summary>Whether one more can be built.</summary>
    public bool HasRoom => ActiveCount() < MaxActive;

    public int ActiveCount() => _value.Count(gun => gun.IsBuilt);

    public int DeactiveCount() => _value.Count - ActiveCount();

    public GunData? GetActiveGunData(int index) => InState(GunData.Built, index);

    public GunData? GetDeactiveGunData(int index) => InState(GunData.Blueprint, index);

    public void RegistGun(string id, bool isEasyProperty, bool stateActive)
    {
        int state = stateActive ? GunData.Built : GunData.Blueprint;
        if (Find(id) is { } gun) (gun._state, gun._isEasyProperty) = (state, isEasyProperty);
        else _value.Add(new GunData(id, isEasyProperty, state));
    }

    public void DeregistGun(string id, bool onlyZeroState)
    {
        if (Find(id) is not { } gun) return;
        if (onlyZeroState) gun._state = GunData.Blueprint;
        else _value.Remove(gun);
    }

    internal GunData? Find(string id)
    {
        foreach (var gun in _value)
        {
            if (gun._id == id) return gun;
        }
        return null;
    }

    internal void Init()
    {
        // A gun that the table no longer has, or whose id was damaged, would break every screen that shows it.
        _value = Repair.WithoutGaps(_value);
        (_outOfPlay ??= []).AddRange(Repair.TakeOut(_value, gun => Repair.IsLaterGun(gun._id)));
        _value.RemoveAll(gun => !Gun.Exists(gun._id));
        foreach (var gun in _value) gun._upgrade ??= [];
    }

    /// <summary>Gives a copy that is to be saved the guns that this list keeps out of play.</summary>
    internal void PutBackOutOfPlay(GunList copy) => Repair.PutBack(copy._value, _outOfPlay);

    GunData? InState(int state, int index) => _value.Where(gun => gun._state == state).ElementAtOrDefault(index);
}
