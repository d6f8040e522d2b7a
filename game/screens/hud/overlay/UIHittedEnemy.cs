namespace ZirkPackage.Brasswick;

/// <summary>The enemy that the player last hit: what is left of it, and how the shot fared. It fades.</summary>
public sealed class UIHittedEnemy : Component
{
    /// <summary>Above 1, so that the panel stays solid for a while before it fades.</summary>
    const float StartAlpha = 2.5f;
    const float FadeTime = 2, TrailTime = 0.5f;

    public required UiGroup _canvasGroup;
    public Image? _icon;
    public Label? _tName;
    public required Image _iRootHp, _iRootHpAnim;
    public required SceneObject _oPartHp;
    public required Image _iPartHp, _iPartHpAnim;
    public required SceneObject _oArmor;
    public required Image _iArmor;
    public required SceneObject _oWeakpoint;

    Tween? _sequence;

    protected override void OnEnable()
    {
        Hide();
        GameState.Instance?._onEnemyHit.Listener += OnEnemyHit;
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        GameState.Instance?._onEnemyHit.Listener -= OnEnemyHit;
    }

    /// <summary>Paints the icons of these kinds, and of the armour that they wear, before the first hit shows one.</summary>
    public void PaintAhead(IEnumerable<string> enemyIds)
    {
        var (shown, armourShown) = (_icon?.Sprite, _iArmor.Sprite);
        foreach (string id in enemyIds)
        {
            _icon?.Sprite = Data.enemy.Icon(id);
            _icon?.PaintAhead();
        }
        foreach (string armour in Enum.GetNames<EnemyType>().Select(type => $"uEnemy-{type}").Where(Sprites.Exists))
        {
            _iArmor.Sprite = Sprites.Find(armour);
            _iArmor.PaintAhead();
        }
        _icon?.Sprite = shown;
        _iArmor.Sprite = armourShown;
    }

    void Hide() => _canvasGroup.Owner.SetActive(false);

    void OnEnemyHit(EnemyPart part, int dealerId, float damage, bool isWeakPoint, bool blocked)
    {
        if (dealerId != Damage.ByPlayer) return;
        ShowEnemy(part._root ?? (EnemyRoot)part);
        _oWeakpoint.SetActive(isWeakPoint);
        _oArmor.SetActive(blocked);
        if (blocked) _iArmor.Sprite = Art.Shared($"uEnemy-{part._type}");

        _sequence?.Kill();
        _sequence = Tween.Together(Fade(), Drain(part, damage)).OnComplete(Hide);
    }

    void ShowEnemy(EnemyRoot enemy)
    {
        _icon?.Sprite = Data.enemy.Icon(enemy.GetState()._enemyId);
        _tName?.Text = Data.enemy.Name(enemy.GetState()._enemyId);
        _iRootHp.FillAmount = Share(enemy, enemy._currentHp);
    }

    Tween Fade()
    {
        _canvasGroup.Alpha = 1;
        _canvasGroup.Owner.SetActive(true);
        return Tween.To(StartAlpha, 0, FadeTime, alpha => _canvasGroup.Alpha = MathF.Min(alpha, 1));
    }

    Tween Drain(EnemyPart part, float damage)
    {
        bool isChild = part._root is not null;
        var (trail, idle) = isChild ? (_iPartHpAnim, _iRootHpAnim) : (_iRootHpAnim, _iPartHpAnim);
        float left = Share(part, part._currentHp);
        _oPartHp.SetActive(isChild);
        (_iPartHp.FillAmount, idle.FillAmount, trail.FillAmount) = (left, 0, Share(part, part._currentHp + damage));
        return Tween.To(trail.FillAmount, left, TrailTime, share => trail.FillAmount = share);
    }

    static float Share(EnemyPart part, float hp) => Maths.InverseLerp(0, part._fullHp, hp);
}
