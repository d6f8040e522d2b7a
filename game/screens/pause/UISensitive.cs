namespace ZirkPackage.Brasswick;

/// <summary>The slider of the look's sensitivity. It is saved and applied when it is put away.</summary>
public sealed class UISensitive : Component
{
    public required Slider _sliderSensitive;
    /// <summary>Applies it on the scale that a stage starts with, so that a mere pause changes nothing.</summary>
    public bool _keepsStartingScale;

    public void OnUpdateSlider() => PrefStandard.Instance.sensitive = _sliderSensitive.Value;

    protected override void OnEnable() => _sliderSensitive.SetSilently(PrefStandard.Instance.sensitive);

    protected override void OnDisable()
    {
        PrefStandard.Instance.SavePref();
        if (_keepsStartingScale) Player.Instance?.UseStartingSensitivity();
        else Player.Instance?.OnSensitiveChange();
    }
}
