namespace ZirkPackage.Brasswick;

/// <summary>A gun on the card page. Folded it shows its cards in small; unfolded, as slots to work with.</summary>
public sealed class UIInfinityGunUpgradeDetail : GunCardPanel, IDragItemInfo
{
    const float FoldedHeight = 160, UnfoldedHeight = 410;
    const float DpsX = -172, DpsXBesideBadge = -236;

    /// <summary>The cards of this gun have changed.</summary>
    public static ZirkAction<string> onChange;

    public required Label _tDps;
    public required SceneObject _oEquipped, _oTitanPierce;
    public required Image _iEquippedBg;
    /// <summary>The unfolded part and the folded one.</summary>
    public required SceneObject _oUpgradeFold, _oUpPreview;
    public required BInfinityUpgradeForGun[] _upPreview;
    /// <summary>Set, a card dropped on a gun without slots is refused and does not unfold the row.</summary>
    public bool _foldState;

    public override void UpdateUI()
    {
        base.UpdateUI();
        Lobby.Fill(_upPreview, Slots, (cell, card) => cell.Init(card));
        _icon.Sprite = Data.gun.Icon(_gunId);

        bool piercesTitans = Data.infinityGun.IsTitanPierce(_gunId);
        _oTitanPierce.SetActive(piercesTitans);
        _tDps.Text = $"dps {Armoury.DpsText(_gunId)}";
        _tDps.Owner.Require<UiRect>().AnchoredPositionX(piercesTitans ? DpsXBesideBadge : DpsX);

        int carrier = Gunners.CarrierOf(_gunId);
        _oEquipped.SetActive(carrier != Gunners.Nobody);
        if (carrier != Gunners.Nobody) _iEquippedBg.Sprite = Lobby.Tuning.GetGunnerSimpleSprite(carrier);
    }

    public void UpdateFoldState()
    {
        bool isUnfolded = UIInfinityGunUpgradeList._foldState.Contains(_gunId);
        Owner.Require<UiRect>().Height = isUnfolded ? UnfoldedHeight : FoldedHeight;
        _oUpgradeFold.SetActive(isUnfolded);
        _oUpPreview.SetActive(!isUnfolded);
    }

    public void OnChange(string gunId)
    {
        if (gunId == _gunId) UpdateUI();
    }

    public void OnButtonFoldToggle()
    {
        var unfolded = UIInfinityGunUpgradeList._foldState;
        if (!unfolded.Remove(_gunId)) unfolded.Add(_gunId);
        UIInfinityGunUpgradeList.onChange.Raise();
    }

    public void OnButtonDetail() => MenuInfinityGunDetail.Show(_gunId, MenuInfinityGunDetail.FromCards);

    public string GetItemId() => _gunId;

    public string GetSlotId() => SlotIds.OfGun(_gunId);

    public object? GetItemContents() => null;

    protected override void OnEnable() => onChange.Listener += OnChange;

    protected override void OnDisable() => onChange.Listener -= OnChange;
}
