/*
 * Builds a stage's clear time and its two or three waves from a seed, so the same arguments give
 * the same stage. The constructor borrows the shared dice for its draws and then puts their state
 * back.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A stage described by hand. Battles run on the map's waves, and read none of this.</summary>
public sealed class Stage
{
    const float BaseClearTime = 50;
    const int ClearTimeSpread = 5;
    const int FewestWaves = 2, MostWaves = 3;

    public float _clearTime;
    public List<Wave> _wave;

    public Stage(ZirkVector2Int playerPos, int difficult, float stageDiff, int seed)
    {
        // Kept so that seeding here does not disturb the sequence other code is drawing from.
        ulong sequence = Dice.State;
        Dice.Seed(seed);
        // For position (3, 4) and difficulty 2 this is 3.4 + 50 + 2 = 55.4, plus the draw. It must
        // stay ahead of the draw for the waves, or a seed would give different results.
        _clearTime = (playerPos.x * 10 + playerPos.y) * 0.1f + BaseClearTime + difficult + Dice.Int(0, ClearTimeSpread);
        int waves = Dice.Int(FewestWaves, MostWaves + 1);
        _wave = [.. Enumerable.Range(0, waves).Select(index => new Wave($"p{index}", difficult, stageDiff))];
        Dice.State = sequence;
    }
}

public sealed class Wave
{
    public string _playerPosID;
    public List<WavePart> _wavePart = [];

    public Wave(string playerPosID, int difficult, float stageDiff) => _playerPosID = playerPosID;
}

public sealed class WavePart
{
    public string? _enemyID, _enemyContents, _spawnAreaID, _wanderAreaID;
    public float _startDelay;
    public int _startSpawnCount;
    public Curve? _spawnInterval;
    public int _maxEnemyInSceneCount;
    public int _fullSpawnCount;
    public float _completeEventRatio;
}
