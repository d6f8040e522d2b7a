/*
 * Counts turns and, on those that the tuned interval divides evenly, raises the enemies' health or
 * attack step by a random draw. The kind of raise waits in the battle state until
 * CheckAndOpenEnemyUpgradeDlg takes it, clears it and schedules the warning. The turn must
 * therefore be counted before the check is made.
 */
namespace ZirkPackage.Brasswick;

// Every move and every stage is a turn, and every few turns the enemies grow stronger.
public sealed partial class GameControl
{
    const int HpUpgrade = 0, AttackUpgrade = 1;
    const string WarningMenu = "dlgWarning";
    const float TipDelay = 0.5f;

    /// <summary>
    /// Kept until the delayed warning opens and gives it to both of its buttons. Each check
    /// overwrites it, even with null.
    /// </summary>
    static Action? _turnCountDelayCallback;

    /// <summary>
    /// An interval of 0 turns upgrades off and avoids a division by zero. At 5, turns 5, 10 and 15
    /// qualify.
    /// </summary>
    static bool IsUpgradeTurn =>
        Tuning._enemyUpgradeTurn != 0 && Campaign._gameTurnCount.Value % Tuning._enemyUpgradeTurn == 0;

    public static void IncreaseTurnCount()
    {
        Campaign._gameTurnCount.Value++;
        if (!IsUpgradeTurn) return;

        // At a ratio of 0.7, a draw of 0.4 raises health and one of 0.8 raises attack.
        bool isHp = Dice.Float() < Tuning._enemyHpUpgradeRatio;
        Battle._recentEnemyUpgradeType = isHp ? HpUpgrade : AttackUpgrade;
        if (isHp) Campaign._enemyHpUpgradeStep++;
        else Campaign._enemyAtkUpgradeStep++;
        Battle._onEnemyMapStateChange.Raise();
    }

    public static void IncreaseTurnCountInPathMove()
    {
        IncreaseTurnCount();
        CheckAndOpenEnemyUpgradeDlg(0, null);
    }

    /// <summary>Calls back when the player has read of this turn's upgrade, or at once if there was none.</summary>
    public static void CheckAndOpenEnemyUpgradeDlg(float delay, Action? callback)
    {
        _turnCountDelayCallback = callback;
        int upgrade = Battle._recentEnemyUpgradeType;
        // The count still qualifies until the next turn, so the cleared type is what stops a
        // second warning for the same raise.
        if (!IsUpgradeTurn || upgrade == GameState.NoEnemyUpgrade)
        {
            callback?.Invoke();
            return;
        }
        Battle._recentEnemyUpgradeType = GameState.NoEnemyUpgrade;
        Instance.After(delay, () => WarnOfUpgrade(upgrade));
    }

    static void WarnOfUpgrade(int upgrade)
    {
        Audio.PlayOneShot("enemyWarn");
        MenuManager.Instance.CloseMenu(WarningMenu);
        var contents = new ModalContents
        {
            title = Localization.Get("enemyUpgraded"),
            message = DescribeUpgrade(upgrade),
            yesCaption = Localization.Get("ok"),
            yesCallback = _turnCountDelayCallback,
            noCallback = _turnCountDelayCallback,
        };
        MenuManager.Instance.OpenMenu<Dialogue>(WarningMenu)?.Init(contents);
        MenuTip.OpenTip("tipTurnCount", TipDelay);
    }

    static string DescribeUpgrade(int upgrade)
    {
        // A total of 0.3 with a step of 0.1 reads +30% (+10%).
        var (stat, total, step) = upgrade == HpUpgrade
            ? ("enemyHp", Data.EnemyHpUpgradeValue, Tuning._enemyHpUpgradePercent)
            : ("enemyAtk", Data.EnemyAtkUpgradeValue, Tuning._enemyAtkUpgradePercent);
        // A raise over the enemies' base, written as the map writes it.
        return $"{Localization.Get("enemyUpgradeDesc")}\n{Localization.Get(stat)} "
            + $"<color=red>+{total * 100:0}%</color><size=80%> (+{step * 100:0}%)</size>";
    }
}
