/*
 * Keeps the three amounts given to Init and fills a row for each with the amount and its double.
 * Confirming pays nothing here; it only answers true.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Shows what a video would make of a battle's rewards. Its opener shows the video and pays.</summary>
public sealed class ModalDoubleReward : AnsweringWindow<ModalDoubleReward>
{
    public required SceneObject _oCoin, _oMedal, _oGold;
    public required Label _tCoinOriginal, _tCoin, _tMedalOriginal, _tMedal, _tGoldOriginal, _tGold;

    int _coin, _medal, _gold;

    public void Init(int coin, int medal, int gold, Action<bool>? callback)
    {
        (_coin, _medal, _gold, _callback) = (coin, medal, gold, callback);
        UpdateUI();
    }

    public void UpdateUI()
    {
        Show(_medal, _oMedal, _tMedalOriginal, _tMedal);
        Show(_coin, _oCoin, _tCoinOriginal, _tCoin);
        Show(_gold, _oGold, _tGoldOriginal, _tGold);
    }

    public void OnButtonConfirm() => Answer(true);

    /// <summary>
    /// The amount is a long so that doubling a large int cannot overflow: 2,000,000,000 becomes
    /// 4,000,000,000. A row with zero or less is hidden, though its labels are still written.
    /// </summary>
    static void Show(long amount, SceneObject row, Label original, Label doubled)
    {
        row.SetActive(amount > 0);
        (original.Text, doubled.Text) = ($"{amount:n0}", $"{amount * 2:n0}");
    }
}
