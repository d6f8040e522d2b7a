namespace ZirkPackage.Ostrel;

/// <summary>Lengthens every frame by throwing dice, a number of times that changes now and then.</summary>
public sealed class LagSimuator : Component
{
    public Range _randRange;

    /// <summary>Seconds of game time.</summary>
    public float _randChangeInterval;

    float _changeTime;
    int _rand;

    protected override void OnEnable() => _changeTime = 0;

    protected override void OnFrame()
    {
        if (Clock.Now >= _changeTime + _randChangeInterval) (_rand, _changeTime) = (_randRange.PickInt(), Clock.Now);
        for (int i = 0; i < _rand; i++) Dice.Int(-1, 2);
    }
}
