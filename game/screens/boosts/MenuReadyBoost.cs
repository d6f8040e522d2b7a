namespace ZirkPackage.Brasswick;

/// <summary>The boosts tab: a card for each kind, and the way to the reel.</summary>
public sealed class MenuReadyBoost : MenuImmediatly<MenuReadyBoost>
{
    public required BBoost[] _boost;

    public void UpdateUI()
    {
        foreach (BBoost card in _boost) card.UpdateUI();
    }

    public void OnButtonRandomBoost() =>
        MenuManager.Instance.OpenMenu<DialogueRandomBoost>("dlgRandomBoost")?.Init(GetRandomBoost);

    public void GetRandomBoost(bool success)
    {
        if (success) UpdateUI();
    }

    protected override void OnEnable() => UpdateUI();
}
