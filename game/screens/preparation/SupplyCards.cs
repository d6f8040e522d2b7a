/*
 * Shows what the next battle will be supplied with, as a number and a row of lit marks. BAmmo
 * works out its rounds from a supply level and redraws when the level of its own bullet type
 * changes. StockCard shows a plain count handed to it by the observed value, and its subclasses
 * only name that value and the window to open. All subscribe while enabled and let go when
 * disabled.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A card of the supplies tab, with a mark for each level or piece held.</summary>
public abstract class SupplyCard : Component
{
    const float UnlitAlpha = 0.2f;

    public Image[] _iGauge = [];

    protected void LightGauge(int count)
    {
        // A count of 2 lights marks 0 and 1 and dims the rest to 0.2. A count above the number of
        // marks just lights them all.
        foreach (var (i, mark) in _iGauge.Index()) mark.Alpha = i < count ? 1 : UnlitAlpha;
    }
}

/// <summary>
/// The rounds of one kind that the next battle starts with: the supply, and what the last one gave back.
/// </summary>
public sealed class BAmmo : SupplyCard
{
    public BulletType _type;
    public Label? _tTypeName;
    public required Label _tAmmo;

    public void OnButtonSelect() => MenuManager.Instance.OpenMenu<ModalAmmoUpgrade>("dlgAmmo")?.Init(_type);

    protected override void OnEnable()
    {
        GameData.Instance._ammoSupplyLevel._onChange.Listener += OnLevelChange;
        Refresh();
    }

    protected override void OnDisable() => GameData.Instance._ammoSupplyLevel._onChange.Listener -= OnLevelChange;

    void OnLevelChange(BulletType type)
    {
        // The event is shared by all bullet types, so other cards' changes are passed over.
        if (type == _type) Refresh();
    }

    void Refresh()
    {
        int level = GameData.Instance._ammoSupplyLevel.GetValue(_type);
        // The level is not the number of rounds: the ammo box of this type translates it, while
        // the gauge below shows the level itself.
        int supply = PrefBrasswick.Instance.GetPrefAmmoBox(_type).RoundsAt(level);
        int collected = GameData.Instance._collectedAmmo.GetValue(_type);
        _tTypeName?.Text = Data.bulletType.IconStr(_type) + Data.bulletType.Name(_type);
        // With a supply of 30 and nothing collected this reads +30. With 12 collected, a smaller,
        // fainter +12 goes on a second line and is not added to the first.
        _tAmmo.Text = collected == 0
            ? $"+{supply}"
            : $"+{supply}\n<size=75%><color=#ffffffaa>+{collected}</color></size>";
        LightGauge(level);
    }
}

/// <summary>A supply that is simply counted.</summary>
public abstract class StockCard : SupplyCard
{
    public required Label _tValue;

    /// <summary>
    /// Returned by reference so that subscribing and unsubscribing act on the field in GameData
    /// itself.
    /// </summary>
    protected abstract ref ObservableInt Stock { get; }

    protected override void OnEnable() => Stock.Listener += Show;

    protected override void OnDisable() => Stock.Listener -= Show;

    void Show(int count)
    {
        _tValue.Text = $"{count}";
        LightGauge(count);
    }
}

public sealed class BGranaid : StockCard
{
    protected override ref ObservableInt Stock => ref GameData.Instance._granade;

    public void OnButtonSelect() => MenuManager.Instance.OpenMenu("dlgGranaid");
}

public sealed class BRetreat : StockCard
{
    protected override ref ObservableInt Stock => ref GameData.Instance._retreat;

    public void OnButtonSelect() => MenuManager.Instance.OpenMenu("dlgRetreat");
}
