namespace ZirkPackage.Brasswick;

/// <summary>
/// The enemy that the player last hit: what is left of it, and how the shot fared. It fades. It animates itself, as
/// tweens made for every hit would allocate all through a fight.
/// </summary>
public sealed class UIHittedEnemy : Component
{
    /// <summary>Above 1, so that the panel stays solid for a while before it fades.</summary>
    const float StartAlpha = 2.5f;
    const float FadeTime = 2, TrailTime = 0.5f;

    /// <summary>The sprites of the armour kinds, by <see cref="EnemyType"/>, named once rather than at each hit.</summary>
    static readonly string[] ArmourIcons = [.. Enum.GetNames<EnemyType>().Select(static kind => $"uEnemy-{kind}")];

    public required UiGroup _canvasGroup;
    public Image? _icon;
    public Label? _tName;
    public required Image _iRootHp, _iRootHpAnim;
    public required SceneObject _oPartHp;
    public required Image _iPartHp, _iPartHpAnim;
    public required SceneObject _oArmor;
    public required Image _iArmor;
    public required SceneObject _oWeakpoint;

    /// <summary>Seconds since the last hit, or null while nothing shows.</summary>
    float? _age;
    Image? _trail;
    float _trailFrom, _trailTo;

    // Icons and names are found by name, and a burst hits one kind many times: they are set only when the kind changes.
    string? _kindShown;
    EnemyType? _armourShown;

    /// <summary>The kinds of the coming battle, whose icons the next panel to open paints.</summary>
    static string[] _kindsToPaint = [];

    static UIHittedEnemy() => Statics.OnReset(() => _kindsToPaint = []);

    protected override void OnEnable()
    {
        Hide();
        GameState.Instance?._onEnemyHit.Listener += OnEnemyHit;
        Localization.Changed += ForgetKindShown;
        PaintExpectedKinds();
    }

    protected override void OnDisable()
    {
        GameState.Instance?._onEnemyHit.Listener -= OnEnemyHit;
        Localization.Changed -= ForgetKindShown;
    }

    protected override void OnFrame()
    {
        if (_age is not { } age) return;
        age = (_age = age + Clock.Delta).Value;
        _canvasGroup.Alpha = MathF.Min(Maths.Lerp(StartAlpha, 0, Ease.OutQuad.At(Maths.Clamp01(age / FadeTime))), 1);
        _trail?.FillAmount = Maths.Lerp(_trailFrom, _trailTo, Ease.OutQuad.At(Maths.Clamp01(age / TrailTime)));
        if (age >= FadeTime) Hide();
    }

    /// <summary>
    /// Paints the icons of these kinds, and of the armour that they wear, before the first hit shows one. The panel
    /// opens with the battle's screens, after its loader has begun but while the cover is still up; it starts them
    /// then, on other threads.
    /// </summary>
    public static void PaintAheadWhenOpen(IEnumerable<string> enemyIds)
    {
        if (!Viewport.IsShown) return;
        _kindsToPaint = [.. enemyIds];
        Scenes.Find<UIHittedEnemy>()?.PaintExpectedKinds();
    }

    // Each icon is shown only for as long as it takes to measure it, and put back within the call.
    void PaintExpectedKinds()
    {
        if (_kindsToPaint.Length == 0) return;
        var shown = _icon?.Sprite;
        foreach (string id in _kindsToPaint)
        {
            _icon?.Sprite = Data.enemy.Icon(id);
            _icon?.PaintAhead();
        }
        _icon?.Sprite = shown;
        _kindsToPaint = [];

        var armourShown = _iArmor.Sprite;
        foreach (string armour in ArmourIcons.Where(Sprites.Exists))
        {
            _iArmor.Sprite = Sprites.Find(armour);
            _iArmor.PaintAhead();
        }
        _iArmor.Sprite = armourShown;
    }

    void Hide()
    {
        _age = null;
        _canvasGroup.Owner.SetActive(false);
    }

    void OnEnemyHit(EnemyPart part, int dealerId, float damage, bool isWeakPoint, bool blocked)
    {
        if (dealerId != Damage.ByPlayer) return;
        ShowEnemy(part._root ?? (EnemyRoot)part);
        _oWeakpoint.SetActive(isWeakPoint);
        _oArmor.SetActive(blocked);
        if (blocked && part._type != _armourShown)
        {
            _armourShown = part._type;
            _iArmor.Sprite = Art.Shared(ArmourIcons[(int)part._type]);
        }

        Show();
        Drain(part, damage);
        _age = 0;
    }

    void ShowEnemy(EnemyRoot enemy)
    {
        string kind = enemy.GetState()._enemyId;
        if (kind != _kindShown)
        {
            _kindShown = kind;
            _icon?.Sprite = Data.enemy.Icon(kind);
            _tName?.Text = Data.enemy.Name(kind);
        }
        _iRootHp.FillAmount = Share(enemy, enemy._currentHp);
    }

    void ForgetKindShown() => _kindShown = null;

    void Show()
    {
        _canvasGroup.Alpha = 1;
        _canvasGroup.Owner.SetActive(true);
    }

    void Drain(EnemyPart part, float damage)
    {
        bool isChild = part._root is not null;
        var (trail, idle) = isChild ? (_iPartHpAnim, _iRootHpAnim) : (_iRootHpAnim, _iPartHpAnim);
        float left = Share(part, part._currentHp);
        _oPartHp.SetActive(isChild);
        (_iPartHp.FillAmount, idle.FillAmount, trail.FillAmount) = (left, 0, Share(part, part._currentHp + damage));
        (_trail, _trailFrom, _trailTo) = (trail, trail.FillAmount, left);
    }

    static float Share(EnemyPart part, float hp) => Maths.InverseLerp(0, part._fullHp, hp);
}
