namespace ZirkPackage.Brasswick;

/// <summary>One of the three stands behind the barrier, with the gunner who takes it.</summary>
public sealed class BGunnerPos : LobbyWidget, IDragItemInfo
{
    /// <summary>Begins the ids of both gunners and stands.</summary>
    public const string Prefix = "g";

    public static ZirkAction onGunnerPosChange;

    public required Image _icon;
    public int _posIndex;

    int _gunnerIndex = Gunners.Nobody;

    public override void UpdateUI()
    {
        _gunnerIndex = Data.infinityBot.GunnerIndexOf(_posIndex);
        _icon.Sprite = Data.infinityBot.BoxSprite(_gunnerIndex);
        _icon.Owner.SetActive(Gunners.IsActive(_gunnerIndex));
    }

    public string GetItemId() => $"{Prefix}{_gunnerIndex}";

    public string GetSlotId() => $"{Prefix}{_posIndex}";

    public object? GetItemContents() => null;

    protected override void OnEnable()
    {
        UpdateUI();
        onGunnerPosChange.Listener += UpdateUI;
    }

    protected override void OnDisable() => onGunnerPosChange.Listener -= UpdateUI;
}

/// <summary>Tells of changing stands once there is a bot to change with.</summary>
public sealed class UIGunnerPosTip : UISimpleTip
{
    public override bool IsOpenState() => base.IsOpenState() && Lobby.Progress.ActiveBotNum() > 0;
}
