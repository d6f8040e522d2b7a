namespace ZirkPackage.Brasswick;

/// <summary>One gun of the endless gun switch. Ammunition never runs out there, so it shows the heat.</summary>
public sealed class BGunInfEquip : BGunEquip
{
    public bool _useSimpleIcon;
    public required SceneObject _oPierceTitan;
    /// <summary>Scaled along x.</summary>
    public required Image _iHeatGauge;

    public override void UpdateUI()
    {
        _tName?.Text = Data.gun.Name(_id);
        _icon.Sprite = _useSimpleIcon ? Data.gun.IconSimple(_id) : Data.gun.Icon(_id);
        UIGunHeat.Show(_state, _iHeatGauge.Owner, _iHeatGauge);
        _tBulltCount?.Text = "";
        _oPierceTitan.SetActive(Data.Pierces(_state._bulletType, EnemyType.Titan));
    }
}
