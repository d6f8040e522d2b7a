/*
 * Offers a boost at a price that depends on how many kinds currently have bought charges. Init
 * counts those kinds and fills the window; OnButtonBuy charges the price and answers true, leaving
 * the caller to add the charges.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Sells one kind of boost. Every kind already bought raises the price of the next.</summary>
public sealed class DialogueBoost : AnsweringWindow<DialogueBoost>
{
    public required Image _icon;
    public required Label _tTitle, _tDesc, _tDesc2, _tCost;
    public required SceneObject _oBuyBtn;

    BoostType _type;
    int _boostStackCount;

    static Cost[] Prices => PrefBrasswick.Instance._boostCost;

    public void Init(BoostType type, Action<bool> callback)
    {
        (_type, _callback) = (type, callback);
        _boostStackCount = UserData.Instance._boost.Count(stock => stock._remainOfAppointed > 0);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The count is also the index of the price: with two kinds bought, the third price
        // applies. Nothing is for sale once the prices run out or while this kind still has bought
        // charges.
        bool isForSale = _boostStackCount < Prices.Length && Data.boostType.GetBoostData(_type)._remainOfAppointed <= 0;
        _oBuyBtn.SetActive(isForSale);
        if (isForSale) _tCost.Text = Till.Tag(Prices[_boostStackCount]);
        _icon.Sprite = Data.boostType.IconShowcase(_type);
        _tTitle.Text = BoostText.Title(_type);
        _tDesc.Text = Data.boostType.Desc(_type);
        _tDesc2.Text = $"{BoostText.Duration}\n{BoostText.Bullet(Localization.Get("descBoostMedal"))}";
    }

    public void OnButtonBuy()
    {
        // A charge that fails gives no answer, so the window stays as it was.
        if (IsOpen && Till.Charge(Prices[_boostStackCount])) Answer(true);
    }
}
