namespace ZirkPackage.Brasswick;

/// <summary>One gun of a gun switch: its picture, the rounds in it and the armour that it pierces.</summary>
public class BGunEquip : Component
{
    public Label? _tName;
    public required Image _icon;
    public Label? _tBulltCount;
    public SceneObject? _oPierceHeavy, _oPierceShield;
    /// <summary>The shield mark's x beside the heavy mark, and without it.</summary>
    public float[] _piercePos = [0, 0];
    /// <summary>0 is the player, and each bot follows.</summary>
    public int _gunnerIndex;

    ISelectEquipGun? _equipGun;

    /// <summary>Empty for a cell without a gun.</summary>
    public string _id { get; private set; } = "";

    protected GunState _state => GameState.Instance._gunStates[_id];

    public void Init(string id, ISelectEquipGun equipGun)
    {
        (_id, _equipGun) = (id, equipGun);
        bool hasGun = GameState.Instance._gunStates.ContainsKey(id);
        Owner.SetActive(hasGun);
        if (hasGun) UpdateUI();
    }

    public virtual void UpdateUI()
    {
        BulletType bullet = _state._bulletType;
        _tName?.Text = Data.gun.Name(_id);
        (_icon.Sprite, _icon.Colour) = (Data.gun.Icon(_id), UIGunHeat.TintOf(_state));
        _tBulltCount?.Text = $"<size=80%>{Data.bulletType.IconStr(bullet)} </size>{_state.remainBullet.Value}";

        bool piercesHeavy = Data.Pierces(bullet, EnemyType.HeavyArmor);
        _oPierceHeavy?.SetActive(piercesHeavy);
        _oPierceShield?.SetActive(Data.Pierces(bullet, EnemyType.Shield));
        if (_oPierceShield?.Rect is { } mark)
            mark.AnchoredPosition = mark.AnchoredPosition with { X = _piercePos[piercesHeavy ? 0 : 1] };
    }

    public void OnButtonSelect()
    {
        Log.Info(_id);
        if (!GameState.Instance._isInTutorial) AnalyticsManager.Instance.LogEvent(AnalyticsEvents.GunTaken(_id));
        _equipGun?.OnSelectGun(this);
    }
}
