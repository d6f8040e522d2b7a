namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's score over all stages.</summary>
public sealed class UIInfinityScore : UIScore
{
    protected override ref ObservableLong Score => ref InfinityGameData.Instance._score;
}

/// <summary>The endless mode's grenades.</summary>
public sealed class UIInfinityGrenadeNum : UIGrenadeNum
{
    protected override ref ObservableInt Count => ref InfinityGameData.Instance._granade;
}

/// <summary>The current stage, counted from 1.</summary>
public sealed class UIInfinityStageName : Component
{
    public required Label _tStage;

    protected override void OnEnable() =>
        _tStage.Text = $"STAGE {InfinityGameData.Instance._currentStageNum.Value + 1}";
}

/// <summary>The player's level, counted from 1, and the way to the next.</summary>
public sealed class UIInfinityPlayerExp : Component
{
    public required Label _tLevel;
    /// <summary>Scaled along x.</summary>
    public required SceneObject _aExp;
    public string _prefix = "LV ";

    protected override void OnEnable()
    {
        InfinityGameState.Instance._onExpAdd.Listener += UpdateUI;
        UpdateUI();
    }

    protected override void OnDisable() => InfinityGameState.Instance._onExpAdd.Listener -= UpdateUI;

    void UpdateUI()
    {
        var player = InfinityGameData.Instance._playerStats;
        int level = player._level + 1;
        _aExp.LocalScale = new Vector3(player._exp / PrefInfinity.Instance._expForLevelUp.Evaluate(level), 1, 1);
        _tLevel.Text = $"{_prefix}{level}";
    }
}

/// <summary>What the player's level adds to the guns and to the barrier.</summary>
public sealed class UIInfinityLevelBonus : Component
{
    public required Label _tAtk, _tBarrierHp;

    protected override void OnEnable()
    {
        int level = InfinityGameData.Instance._playerStats._level;
        var tuning = PrefInfinity.Instance;
        _tAtk.Text = $"<sprite name=d2>{Localization.Get("ePropDamage")} "
            + $"<color=yellow>+{tuning.GetAtkByLevel(level):0.#}</color>";
        _tBarrierHp.Text = $"<sprite name=d2>{Localization.Get("finalBarrier")}  "
            + $"<color=yellow>HP {tuning.GetPlayerBarrierHpByLevel(level)}</color>";
    }
}
