namespace ZirkPackage.Brasswick;

/// <summary>Shows one balance of the wallet as a number that counts to each new value.</summary>
public abstract class UICredit : Component
{
    public required NumberAnimRichText _tValue;

    // Remembered, because a cloud load replaces the root while counters are listening to it.
    UserData? _watched;

    public void UpdateValue(long num) => _tValue.Number = num;

    protected abstract ref ObservableLong Balance(UserData root);

    protected override void OnEnable()
    {
        if (GameState.Instance is null) return;
        _watched = UserData.Instance;
        Balance(_watched).Listener += UpdateValue;
    }

    protected override void OnDisable()
    {
        if (_watched is not null) Balance(_watched).Listener -= UpdateValue;
        _watched = null;
    }
}

public sealed class UICreditCoin : UICredit
{
    protected override ref ObservableLong Balance(UserData root) => ref root.Point();
}

public sealed class UICreditMedal : UICredit
{
    protected override ref ObservableLong Balance(UserData root) => ref root.CashPoint();
}

public sealed class UICreditGold : UICredit
{
    /// <summary>Where flying gold lands.</summary>
    public required SceneObject _aIcon;

    static UICreditGold() => Statics.OnReset(() => Instance = null);

    /// <summary>The one enabled last.</summary>
    public static UICreditGold? Instance { get; private set; }

    protected override ref ObservableLong Balance(UserData root) => ref root.Point2();

    protected override void OnEnable()
    {
        Instance = this;
        base.OnEnable();
    }
}

/// <summary>The run's score, counted like a balance.</summary>
public sealed class UIRunScore : UICredit
{
    protected override ref ObservableLong Balance(UserData root) => ref root._gameData._score;
}
