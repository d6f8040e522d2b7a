namespace ZirkPackage.Brasswick;

/// <summary>The hit points of the player, or of the barrier, as a number and a gauge.</summary>
public sealed class UIHealthPoint : Component
{
    /// <summary>Shares of the gauge a second.</summary>
    const float TrailSpeed = 0.25f;

    public required Label _tHp;
    public required Image _iGauge;
    /// <summary>Behind the gauge: shows what was just lost.</summary>
    public Image? _iTrail;

    protected override void OnEnable() => GameState.Instance?._currentHp.Listener += UpdateUI;

    protected override void OnDisable() => GameState.Instance?._currentHp.Listener -= UpdateUI;

    protected override void OnFrame() =>
        _iTrail?.FillAmount = MathF.Max(_iGauge.FillAmount, _iTrail.FillAmount - TrailSpeed * Clock.Delta);

    void UpdateUI(float hp)
    {
        _tHp.Text = NumberText.Of((long)MathF.Round(hp, MidpointRounding.AwayFromZero));
        _iGauge.FillAmount = Maths.InverseLerp(0, GameState.Instance._fullHp, hp);
    }
}

/// <summary>Warns for as long as health is low.</summary>
public sealed class MenuHpWarn : MenuImmediatly<MenuHpWarn>
{
    public const float LowShare = 0.3f;

    public required SceneObject _oWarn;

    protected override void OnEnable()
    {
        _oWarn.SetActive(false);
        GameState.Instance?._currentHp.Listener += OnHpChange;
    }

    protected override void OnDisable() => GameState.Instance?._currentHp.Listener -= OnHpChange;

    void OnHpChange(float hp)
    {
        bool isLow = hp / GameState.Instance._fullHp < LowShare;
        // A blow that kills outright leaves nothing to advise on.
        if (isLow && !_oWarn.IsActive && hp > 0) MenuTip.OpenTip("tipHpLow", delay: 0);
        _oWarn.SetActive(isLow);
    }
}
