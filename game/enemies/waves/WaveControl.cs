namespace ZirkPackage.Brasswick;

/// <summary>Runs the current wave's distance bands side by side, and sends "WAVE_END" when all have ended.</summary>
public sealed class WaveControl : Singleton<WaveControl>
{
    /// <summary>What a runner tells whoever started it, once all its enemies are gone.</summary>
    public const string EndMessage = "END";

    AreaWave[] _waves = [];
    int _fullCompleteCount, _completeCount;

    public void Init(AreaPoint point) => _waves = point._waves;

    public void StartWave()
    {
        var wave = _waves[GameState.Instance._currentWaveIndex.Value];
        var bands = Array.FindAll([wave._near, wave._middle, wave._far], band => band._enemyTrack.Length > 0);
        (_fullCompleteCount, _completeCount) = (bands.Length, 0);
        foreach (var band in bands) AreaTrackControl.Create(band._posType, band._enemyTrack, 0, CallbackAreaTrack);
        if (bands.Length == 0) Run(EndNextFrame());
    }

    public void CallbackAreaTrack(AreaTrackControl trackControl, string arg)
    {
        if (arg != EndMessage) return;
        _completeCount++;
        WaveEnd();
    }

    public void WaveEnd()
    {
        if (_completeCount >= _fullCompleteCount) FsmEntity.Send("WAVE_END");
    }

    protected override void OnDisable() => StopRoutines();

    IEnumerator<Wait> EndNextFrame()
    {
        yield return Wait.Frame;
        WaveEnd();
    }
}
