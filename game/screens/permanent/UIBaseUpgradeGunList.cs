namespace ZirkPackage.Brasswick;

/// <summary>The armoury of the base-upgrade board: every gun discovered by the time that it is first shown.</summary>
public sealed class UIBaseUpgradeGunList : Component
{
    static readonly Rows Cards = new(Top: 15, Pitch: 260);

    public required BGunPersistBuy _bGunPrefab;
    public required UiRect _contents;

    bool _isInited;

    public void UpdateUI()
    {
        _isInited = true;
        var discovered = UserData.Instance._discoverdGun.Where(Gun.Exists);
        var cards = Cards.Fill(_contents.Owner, _bGunPrefab, discovered, (card, id) => card.Init(id));
        _contents.Height = Cards.HeightOf(cards.Count);
    }

    protected override void OnEnable()
    {
        if (!_isInited) UpdateUI();
    }
}
