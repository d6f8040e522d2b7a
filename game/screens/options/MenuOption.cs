/*
 * Shows the stored preferences and writes each change straight into the shared PrefStandard
 * instance. OnEnable fills the controls through UpdateUI; the handlers then change a value and,
 * where a label or mark depends on it, redraw. SavePref runs in OnDisable, so a change made here
 * stays in memory until the screen is disabled.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The player's settings. They take effect at once, and are stored when the screen is left.</summary>
public sealed class MenuOption : MenuImmediatly<MenuOption>
{
    /// <summary>The marks that show while a setting is on.</summary>
    public SceneObject? _oEffect, _oBgm, _oDuckAndReload, _oNoAimDuck, _oIntroSkip;

    public required Label _tLanguage;
    public required Slider _sliderSensitive;
    public required DropDown _duckOption;
    public Label? _tDuckMode;
    [Names(NameKind.Text)] public required string[] _duckItems;

    static PrefStandard Options => PrefStandard.Instance;

    public void UpdateUI()
    {
        _oEffect?.SetActive(Options.volumeEffect > 0);
        _oBgm?.SetActive(Options.volumeBGM > 0);
        _oDuckAndReload?.SetActive(Options.duckAndReload > 0);
        _oNoAimDuck?.SetActive(Options.noAimDuck > 0);
        _oIntroSkip?.SetActive(Options.introSkip > 0);
        // The stored choice may name a language the game does not have, in which case another one is in force.
        _tLanguage.Text = Localization.Get(Localization.language);
        // Set silently, so that filling the controls does not count as a change by the player.
        _sliderSensitive.SetSilently(Options.sensitive);
        OnLocalize();
    }

    public void OnLocalize()
    {
        // The items are replaced before the choice is set, because duckMode is an index into them.
        // The caption is read last, to get the text of that choice in the current language.
        _duckOption.Options = [.. _duckItems.Select(Localization.Get)];
        _duckOption.SetSilently(Options.duckMode);
        _tDuckMode?.Text = _duckOption.Caption.Text;
    }

    public void OnButtonEffect() => Audio.VolumeEff = Flip(ref Options.volumeEffect);

    public void OnButtonBgm() => Audio.VolumeBgm = Flip(ref Options.volumeBGM);

    public void OnButtonDuckAndReload() => Flip(ref Options.duckAndReload);

    public void OnButtonNoAimDuck() => Flip(ref Options.noAimDuck);

    public void OnButtonIntroSkip() => Flip(ref Options.introSkip);

    public void OnButtonLanguage()
    {
        // Switches between two languages: from korean, or from another one in force, it goes to
        // english.
        Localization.language = Options.language = Localization.language == "english" ? "korean" : "english";
        UpdateUI();
    }

    public void OnDuckModeChange()
    {
        Options.duckMode = _duckOption.Value;
        Audio.PlayOneShot("click");
        OnLocalize();
    }

    public void OnUpdateSlider() => Options.sensitive = _sliderSensitive.Value;

    protected override void OnEnable() => UpdateUI();

    protected override void OnDisable()
    {
        Log.Info("saving the options");
        Options.SavePref();
    }

    /// <summary>
    /// Turns a positive setting to 0 and one at 0 to 1, so a volume of 0.4 comes back as 1 after
    /// two presses. The ref changes the preference itself before UpdateUI reads it, and the
    /// returned value goes on to Audio for the two volumes.
    /// </summary>
    T Flip<T>(ref T setting) where T : INumber<T>
    {
        setting = setting > T.Zero ? T.Zero : T.One;
        UpdateUI();
        return setting;
    }
}
