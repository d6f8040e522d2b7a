namespace ZirkPackage.Brasswick;

/// <summary>Hears of a click on a <see cref="BGunEquip"/>.</summary>
public interface ISelectEquipGun
{
    void OnSelectGun(BGunEquip slot);
}

/// <summary>
/// A choice of gun in mid-battle. While it is open the game is paused, and it stands in for
/// <typeparamref name="TControls"/>.
/// </summary>
public abstract class GunSwitch<T, TControls> : MenuImmediatly<T>, ISelectEquipGun, IMenuManagerEventHandler
    where T : Menu<T> where TControls : Menu
{
    /// <summary>Real seconds, so that the press that opened it does not close it.</summary>
    const float ShortestStay = 0.3f;

    /// <summary>Marks the gun in hand.</summary>
    public required SceneObject _aSelect;

    readonly PauseHold _pause = new();
    float _startTime;

    public override void Opening()
    {
        base.Opening();
        _pause.Take();
        UpdateUI();
        _startTime = Clock.RealNow;
    }

    public override void Closing()
    {
        base.Closing();
        _pause.Release();
        MenuManager.Instance.OpenMenu<TControls>();
    }

    public void OnBackEvent()
    {
        if (Clock.RealNow - _startTime > ShortestStay) MenuManager.Instance.CloseMenu(Owner);
    }

    public void OnSelectGun(BGunEquip slot)
    {
        Take(slot);
        MenuManager.Instance.CloseMenu(Owner);
    }

    protected abstract void UpdateUI();

    protected abstract void Take(BGunEquip slot);

    protected override void OnDisable() => _pause.Release();

    /// <summary>Cells beyond the guns are hidden.</summary>
    protected void Fill(IReadOnlyList<BGunEquip> cells, IReadOnlyList<string> gunIds)
    {
        for (int i = 0; i < cells.Count; i++) cells[i].Init(gunIds.ElementAtOrDefault(i) ?? "", this);
    }

    /// <summary>Fills a row for each class of gun, and marks the gun in hand.</summary>
    protected void FillByClass(List<EquipList> rows, Func<GunType, int, GunData?> gunAt)
    {
        foreach (var (type, row) in rows.Index())
        {
            foreach (var (place, cell) in row._equip.Index())
            {
                cell.Init(gunAt((GunType)type, place)?._id ?? "", this);
                if (cell._id == GameState.Instance._currentGunState?._id) Mark(_aSelect, cell);
            }
        }
    }

    protected static void Mark(SceneObject marker, BGunEquip? cell)
    {
        if (cell is not null) marker.Position = cell.Owner.Position;
    }
}

/// <summary>The cells of one class of gun. Rows stand in the order of the classes.</summary>
public sealed class EquipList
{
    public GunType _type;
    public required List<BGunEquip> _equip;
}
