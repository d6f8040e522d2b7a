namespace ZirkPackage.Brasswick;

/// <summary>A label that follows one count for as long as it is shown.</summary>
public abstract class CountLabel : Component
{
    protected abstract ref ObservableInt Count { get; }

    public abstract void UpdateUI(int count);

    public void OnLocalize() => UpdateUI(Count.Value);

    protected override void OnEnable() => Count.Listener += UpdateUI;

    protected override void OnDisable() => Count.Listener -= UpdateUI;
}

/// <summary>The coins collected in this battle.</summary>
public sealed class UIInGameCoin : CountLabel
{
    public required Label _tCoin;

    protected override ref ObservableInt Count => ref GameState.Instance._coinCollect;

    public override void UpdateUI(int count) => _tCoin.Text = $"{count:n0}";
}

/// <summary>The gold collected in this endless battle.</summary>
public sealed class UIInGameGold : CountLabel
{
    public required Label _tGold;

    protected override ref ObservableInt Count => ref InfinityGameState.Instance._goldCollect;

    public override void UpdateUI(int count) => _tGold.Text = $"{count:n0}";
}

/// <summary>The turns that the run has taken: "1 turn", "0 turns".</summary>
public sealed class UITurnCount : CountLabel
{
    public required Label _tTurn;

    protected override ref ObservableInt Count => ref GameData.Instance._gameTurnCount;

    public override void UpdateUI(int count) =>
        _tTurn.Text = $"{count} {Localization.Get(count == 1 ? "turn" : "turns")}";
}

/// <summary>The run's stock of retreats.</summary>
public sealed class UIRetreat : CountLabel
{
    public required Label _tValue;

    protected override ref ObservableInt Count => ref GameData.Instance._retreat;

    public override void UpdateUI(int count) => _tValue.Text = $"{count}";
}

/// <summary>The run's lives, as a number.</summary>
public sealed class UILife : CountLabel
{
    public required Label _tValue;

    protected override ref ObservableInt Count => ref GameData.Instance._life;

    public override void UpdateUI(int count) => _tValue.Text = $"{count}";
}

/// <summary>The run's grenades, on the button that throws one, which is dimmed while there is none to throw.</summary>
public class UIGrenadeNum : CountLabel
{
    public required Label _tGrenade;

    protected override ref ObservableInt Count => ref GameData.Instance._granade;

    public override void UpdateUI(int count)
    {
        _tGrenade.Text = $"{count}";
        Owner.Get<Button>()?.Interactable = count > 0;
    }
}
