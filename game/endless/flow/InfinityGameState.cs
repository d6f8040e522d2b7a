namespace ZirkPackage.Brasswick;

/// <summary>What the endless battle keeps for one stage, beside <see cref="GameState"/>.</summary>
public sealed class InfinityGameState : ModelStable<InfinityGameState>
{
    /// <summary>Of the score and gold, the share paid for a kill that was not the player's own.</summary>
    const float BotKillShare = 0.25f;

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
    [RunTime] public MarkerInfinityPlayerPos? _currentPlayerPos;

    /// <summary>Pays for a kill. Only the player's own give experience.</summary>
    public void InfinityEnemyDestroy(InfinityEnemyRoot enemy)
    {
        // The stage's gold is already paid, and a rocket may still be in the air.
        if (GameState.Instance._stageIsEnd) return;

        var (progress, state) = (InfinityGameData.Instance, enemy.GetState());
        float share = enemy._isDestroyByPlayer ? 1 : BotKillShare;
        int score = Maths.Round(share * state._score);
        progress._score.Add(score);
        if (enemy._isDestroyByPlayer)
        {
            progress._playerStats.AddExp(state._exp, PrefInfinity.Instance._expForLevelUp, out _);
            _onExpAdd.Raise();
        }
        _scoreCollect += score;
        _goldCollect.Value += Maths.Round(share * state._coin.PickRandom());
    }

    internal void Prepare(int stage, int playerLevel)
    {
        InfinityGameControl.GetCurrentBackground(stage, out _fieldPosIndex);
        _scoreCollect = 0;
        _goldCollect.Value = 0;
        _startLevel = playerLevel;
        _discoverdUpgrade = [];
    }
}
