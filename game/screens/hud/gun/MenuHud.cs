namespace ZirkPackage.Brasswick;

/// <summary>The gun in hand: its magazine, the rounds in reserve, and why it will not fire.</summary>
public sealed class MenuHud : MenuImmediatly<MenuHud>
{
    /// <summary>Where in its one-second clip a mark that is already showing starts again.</summary>
    const float ReplayFrom = 0.2f;

    static readonly TextMemo<(int Loaded, int Size)> MagazineTexts =
        new(static magazine => $"{magazine.Loaded}<size=80%>/{magazine.Size}</size>");

    public required Label _tBullet;
    public required Image _iBulletType;
    public required Label _tFullBullet;
    /// <summary>0 for limited ammunition, 1 for unlimited.</summary>
    public required TabSelectValue _stateTab;
    /// <summary>Each has an animator with the state "open".</summary>
    public required SceneObject _oNoBulletMark, _oReloadMark, _oOutOfRange;

    // Found by name, and the same for every shot of a gun: set only when the kind of round changes.
    BulletType? _iconShown;

    protected override void OnEnable()
    {
        var battle = GameState.Instance;
        battle._onCurentGunChange.Listener += UpdateUI;
        battle._onCurrentBulletNumChange.Listener += OnBulletChange;
        battle._ammo._onChange.Listener += OnAmmoChange;
        battle._onFireNoBullet.Listener += OnFireNoBullet;
        battle._onOutOfRange.Listener += OnOutOfRange;
        battle._onReload.Listener += OnReload;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        var battle = GameState.Instance;
        battle._onCurentGunChange.Listener -= UpdateUI;
        battle._onCurrentBulletNumChange.Listener -= OnBulletChange;
        battle._ammo._onChange.Listener -= OnAmmoChange;
        battle._onFireNoBullet.Listener -= OnFireNoBullet;
        battle._onOutOfRange.Listener -= OnOutOfRange;
        battle._onReload.Listener -= OnReload;
    }

    void UpdateUI()
    {
        if (GameState.Instance._currentGunState is not { } gun) return;
        _stateTab.Select(gun._hasInfinityBullet ? 1 : 0);
        if (gun._bulletType != _iconShown)
        {
            _iconShown = gun._bulletType;
            _iBulletType.Sprite = Data.bulletType.Icon(gun._bulletType);
        }
        _tBullet.Text = MagazineTexts[(gun.remainBullet.Value, gun._magazine)];
        _tFullBullet.Text = NumberText.Of(GameState.Instance._ammo.GetValue(gun._bulletType));
    }

    void OnBulletChange(int rounds) => UpdateUI();

    void OnAmmoChange(BulletType type) => UpdateUI();

    void OnFireNoBullet() => Show(_oNoBulletMark, hidden: _oOutOfRange, restart: true);

    void OnReload() => Show(_oReloadMark, hidden: _oOutOfRange, restart: true);

    void OnOutOfRange() => Show(_oOutOfRange, hidden: _oReloadMark, restart: false);

    static void Show(SceneObject mark, SceneObject hidden, bool restart)
    {
        bool wasShowing = mark.IsActive;
        hidden.SetActive(false);
        if (restart) mark.SetActive(false);
        mark.SetActive(true);
        if (wasShowing) mark.Require<Animator>().Play("open", layer: 0, ReplayFrom);
    }
}
