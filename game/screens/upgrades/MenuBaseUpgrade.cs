/*
 * Keeps the board's choice in the static selectedProp, which decides between the panel and the gun
 * list. A button changes it through SelectUpgrade, and enabling the screen applies it again. While
 * enabled, the screen also answers a level change of the chosen upgrade with effects; the panel
 * redraws through its own listener.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The board of permanent upgrades, beside a panel on the chosen one or the armoury's list.</summary>
public sealed class MenuBaseUpgrade : MenuImmediatly<MenuBaseUpgrade>
{
    static readonly Vector2 MarkerSize = new(180, 180), WideMarkerSize = new(360, 180);

    public static BasePropType selectedProp;

    /// <summary>0 the panel, 1 the gun list.</summary>
    public required TabSelectValue _stateTab;

    public required UIBaseUpgradeInfo _info;
    public required SceneObject _aSample, _oFx;
    public required UiRect _aSelect;

    Tween? _shake;

    static MenuBaseUpgrade() => Statics.OnReset(() => selectedProp = default);

    static bool IsArmoury => selectedProp == BasePropType.Gun;

    public void UpdateInfoType()
    {
        _stateTab.Select(IsArmoury ? 1 : 0);
        if (!IsArmoury) _info.Init(selectedProp);
    }

    public void SelectUpgrade(BBaseUpgrade button)
    {
        selectedProp = button._type;
        _aSelect.AnchoredPosition = button.Owner.Require<UiRect>().AnchoredPosition;
        _aSelect.Size = IsArmoury ? WideMarkerSize : MarkerSize;
        UpdateInfoType();
    }

    public void OnBaseUpgradeChange(BasePropType type)
    {
        // The gun list has no sample on show, so a change there plays nothing.
        if (type != selectedProp || IsArmoury) return;
        Fanfare.Restart(_oFx);
        Fanfare.Shake(_aSample, ref _shake);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Replaces the enum's default left by the reset, before OnEnable first reads it.
        selectedProp = BasePropType.BulletSupply;
    }

    protected override void OnEnable()
    {
        UpdateInfoType();
        UserData.Instance._onBaseUpgradeChange.Listener += OnBaseUpgradeChange;
        _oFx.SetActive(false);
    }

    protected override void OnDisable() => UserData.Instance._onBaseUpgradeChange.Listener -= OnBaseUpgradeChange;
}
