namespace ZirkPackage.Brasswick;

/// <summary>What the endless battle keeps for one stage, beside <see cref="GameState"/>.</summary>
public sealed class InfinityGameState : ModelStable<InfinityGameState>
{
    public ZirkAction<EnemyRoot> _onEnemyDestroyed;
    public ZirkAction<EnemyRoot> _onBossDestroy;
    public ZirkAction _onExpAdd;
    [RunTime] public ObservableInt _goldCollect;
    /// <summary>The cards found in this stage.</summary>
    [RunTime] public List<InfinityUpgrade> _discoverdUpgrade = [];
    /// <summary>The bot's index and the gun's id.</summary>
    public ZirkAction<int, string> _onBotChangeGun;
    [RunTime] public int _scoreCollect;
    [RunTime] public bool _botFireEnable;
    /// <summary>This stage's stand point among those of its background.</summary>
    [RunTime] public int _fieldPosIndex;
    /// <summary>The player's level when the stage began.</summary>
    [RunTime] public int _startLevel;

    internal void Prepare(int stage, int playerLevel)
    {
        InfinityGameControl.GetCurrentBackground(stage, out _fieldPosIndex);
        _scoreCollect = 0;
        _goldCollect.Value = 0;
        _startLevel = playerLevel;
        _discoverdUpgrade = [];
    }
}
