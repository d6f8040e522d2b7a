/*
 * Shows a boost's stock as a card, and opens the window that sells it. The window takes the
 * payment and answers through CallbackDlg, which adds the charges, marks the data for saving and
 * redraws the card.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One kind of boost, with the charges bought and those won on the reel.</summary>
public sealed class BBoost : Component
{
    static readonly Vector2 FirstBadge = new(-38, -38), SecondBadge = new(26, -38);

    public BoostType _type;
    public required Image _icon;
    public required Label _tName, _tRemainAppointed, _tRemainRandomed;
    public required SceneObject _oRemainAppointed, _oRemainRandomed, _oActive;

    /// <summary>For no charges, bought charges only, and charges from the reel.</summary>
    public required Colour[] _state;

    public Image[] _iColor = [];

    public void UpdateUI()
    {
        BoostData stock = Data.boostType.GetBoostData(_type);
        bool hasBought = stock._remainOfAppointed > 0;
        _icon.Sprite = Data.boostType.Icon(_type);
        _tName.Text = Data.boostType.Name(_type);
        _oActive.SetActive(stock.RemainBoost > 0);
        _oRemainAppointed.SetActive(hasBought);
        _oRemainRandomed.SetActive(stock.IsRandomBoost);
        // The reel's badge moves into the first place when there is no bought badge to stand
        // beside.
        _oRemainRandomed.Require<UiRect>().AnchoredPosition = hasBought ? SecondBadge : FirstBadge;
        _tRemainAppointed.Text = $"{stock._remainOfAppointed}";
        _tRemainRandomed.Text = $"{stock._remainOfRandomed}";
        // Charges from the reel take precedence: a boost with both kinds gets colour 2, not 1.
        foreach (Image image in _iColor) image.Colour = _state[stock.IsRandomBoost ? 2 : hasBought ? 1 : 0];
    }

    public void OnButtonSelect() => MenuManager.Instance.OpenMenu<DialogueBoost>("dlgBoost")?.Init(_type, CallbackDlg);

    public void CallbackDlg(bool success)
    {
        if (!success) return;
        // The result is written back into the list by the number of the boost type, so the list
        // must keep the order of that enum. The price has already been charged by the window.
        UserData.Instance._boost[(int)_type] =
            Data.boostType.GetBoostData(_type).AddAppointBoost(PrefBrasswick.Instance._boostActiveNum);
        Till.MarkSave();
        Till.Ring();
        UpdateUI();
    }
}
