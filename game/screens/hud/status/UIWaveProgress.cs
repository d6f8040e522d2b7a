namespace ZirkPackage.Brasswick;

/// <summary>A slot for each wave of the stage, lit up to the current one, which pulses.</summary>
public sealed class UIWaveProgress : Component
{
    const float SwellTime = 0.25f, SettleTime = 0.5f;

    static readonly Vector3 Swollen = new(1, 1.5f, 1);

    /// <summary>From the last wave to the first.</summary>
    public required SceneObject[] _slots, _enableSlots;

    Tween? _seq;

    protected override void OnEnable() => GameState.Instance._currentWaveIndex.Listener += UpdateUI;

    protected override void OnDisable()
    {
        _seq?.Kill();
        GameState.Instance._currentWaveIndex.Listener -= UpdateUI;
    }

    void UpdateUI(int current)
    {
        _seq?.Kill();
        int waves = Data.area.GetTargetPoint()._waves.Length;
        for (int i = 0; i < _slots.Length; i++)
        {
            int wave = waves - 1 - i;
            SceneObject light = _enableSlots[i];
            _slots[i].SetActive(wave >= 0);
            light.SetActive(wave.IsWithin(0, current));
            light.LocalScale = Vector3.One;
            if (wave == current)
                _seq = Tween.InOrder(light.ScaleTo(Swollen, SwellTime), light.ScaleTo(1, SettleTime)).Looped();
        }
    }
}
