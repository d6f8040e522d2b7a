/*
 * Fills labels and badges with facts about the stage and the run as each component is enabled. The
 * stage's name is read only then; the difficulty is written again by OnLocalize, and the enemies'
 * growth also whenever the battle reports a change in it.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The selected stage's name.</summary>
public sealed class UIStageName : Component
{
    public required Label _tStageName;

    protected override void OnEnable() => _tStageName.Text = Data.area.NameTarget();
}

/// <summary>The run's difficulty, by name and by badge.</summary>
public sealed class UIDifficulty : Component
{
    public Label? _tValue;
    public Image? _iDiff, _iDiffSmall;

    public void OnLocalize()
    {
        _tValue?.Text = Data.difficult.Name();
        _iDiff?.ShowAtNativeSize(Data.difficult.Icon());
        _iDiffSmall?.ShowAtNativeSize(Data.difficult.IconSmall());
    }

    protected override void OnEnable() => OnLocalize();
}

/// <summary>By how much the enemies have grown during the run. Empty until they have.</summary>
public sealed class UIEnemyState : Component
{
    const float Percent = 100;

    public required Label _tDesc;

    /// <summary>
    /// Each block appears only for a value above zero, so with neither the text is empty. The blank
    /// line belongs to the attack block.
    /// </summary>
    public void OnLocalize() => _tDesc.Text =
        (Data.EnemyAtkUpgradeValue > 0 ? Block("enemyAtk", Data.EnemyAtkUpgradeValue) + "\n\n" : "")
        + (Data.EnemyHpUpgradeValue > 0 ? Block("enemyHp", Data.EnemyHpUpgradeValue) : "");

    protected override void OnEnable()
    {
        GameState.Instance._onEnemyMapStateChange.Listener += OnLocalize;
        OnLocalize();
    }

    protected override void OnDisable() => GameState.Instance._onEnemyMapStateChange.Listener -= OnLocalize;

    /// <summary>
    /// The share is a fraction: 0.15 gives "+15%". Seven significant digits hide the rounding error
    /// of the float product.
    /// </summary>
    static string Block(string key, float share) =>
        $"<size=80%><color=white>{Localization.Get(key)}</color></size>\n+{share * Percent:G7}%";
}
