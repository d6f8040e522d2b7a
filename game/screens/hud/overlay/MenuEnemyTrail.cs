namespace ZirkPackage.Brasswick;

/// <summary>
/// Keeps widgets over places in the world: arrows to unseen enemies, attack warnings, damage numbers and rockets.
/// </summary>
public sealed class MenuEnemyTrail : MenuImmediatly<MenuEnemyTrail>
{
    /// <summary>Real seconds from a thing's first appearance to the tip about it.</summary>
    internal const float TipDelay = 0.5f;

    const float EdgeInset = 40;

    /// <summary>Canvas units between the middles of two numbers, across and up, below which they overlap.</summary>
    static readonly Vector2 NumberClearance = new(88, 46);
    /// <summary>Where a number may start beside its hit, in the order tried: higher, then to either side.</summary>
    static readonly Vector2[] NumberSpreads =
        [new(0, 0), new(0, 48), new(88, 24), new(-88, 24), new(0, 96), new(88, 72), new(-88, 72), new(0, 144)];

    /// <summary>The parent of every widget, centred on the screen.</summary>
    public required SceneObject _anchor;
    public required UIEnemyPos _posPrefab;
    public required UIEnemyAttack _atkPrefab;
    public required UIEnemyHitDamage _dmgPrefab;
    public Vector2 _dmgOffset;
    public required UIBulletTrail _bulletTrailPrefab;
    /// <summary>Kept from the window's edge, beyond the least inset.</summary>
    public float _margin;
    /// <summary>The depth of the top bar, which no widget goes behind.</summary>
    public float _topClearance;
    /// <summary>Metres ahead beyond which an enemy gets no arrow; 0 for no limit.</summary>
    public float _posDisplayDistance;

    Camera? _mainCam;

    WidgetPool<UIEnemyPos> Arrows => field ??= new(_posPrefab, _anchor);

    WidgetPool<UIEnemyAttack> Gauges => field ??= new(_atkPrefab, _anchor);

    WidgetPool<UIEnemyHitDamage> Numbers => field ??= new(_dmgPrefab, _anchor);

    WidgetPool<UIBulletTrail> Rockets => field ??= new(_bulletTrailPrefab, _anchor);

    public void OnEnemyBulletSpawned(EnemyBullet bullet) => Rockets.Take().Init(bullet);

    public void OnEnemyBulletDestroyed(EnemyBullet bullet) =>
        Rockets.Release(Rockets.Find(static marker => marker._bullet, bullet));

    public void OnDamageUIEnd(UIEnemyHitDamage number) => Numbers.Release(number);

    /// <summary>From the centre. A point out of view is brought straight in to the border.</summary>
    public Vector2 GetAnchorPos(Vector3 worldPos, out bool isOutBound) =>
        new Sight(_mainCam, _margin, _topClearance).Place(worldPos, out isOutBound);

    protected override void OnEnable()
    {
        var battle = GameState.Instance;
        battle._onEnemySpawned.Listener += OnEnemySpawned;
        battle._onEnemyDestroyed.Listener += OnEnemyDestroyed;
        battle._onEnemyAttackReady.Listener += OnEnemyAttackReady;
        battle._onEnemyAttackReadyEnd.Listener += OnEnemyAttackReadyEnd;
        battle._onEnemyGetDamage.Listener += OnDamageHit;
        battle._onEnemyAttackCanceled.Listener += OnAttackCanceled;
        InfinityGameState.Instance._onEnemyDestroyed.Listener += OnEnemyDestroyed;
    }

    protected override void OnDisable()
    {
        var battle = GameState.Instance;
        battle._onEnemySpawned.Listener -= OnEnemySpawned;
        battle._onEnemyDestroyed.Listener -= OnEnemyDestroyed;
        battle._onEnemyAttackReady.Listener -= OnEnemyAttackReady;
        battle._onEnemyAttackReadyEnd.Listener -= OnEnemyAttackReadyEnd;
        battle._onEnemyGetDamage.Listener -= OnDamageHit;
        battle._onEnemyAttackCanceled.Listener -= OnAttackCanceled;
        InfinityGameState.Instance._onEnemyDestroyed.Listener -= OnEnemyDestroyed;
    }

    public override void Live()
    {
        base.Live();
        _mainCam = Camera.Main;
        Arrows.ReleaseAll();
        Gauges.ReleaseAll();
        Numbers.ReleaseAll();
        Rockets.ReleaseAll();
    }

    // Late, when the view has turned and the enemies have moved.
    protected override void OnLateFrame()
    {
        var sight = new Sight(_mainCam, _margin, _topClearance);
        foreach (var arrow in Arrows.InUse)
        {
            Vector2 place = sight.Place(arrow.Point, out bool isOutBound);
            arrow.Show(isOutBound && IsNear(arrow._enemy), at: place);
        }
        foreach (var gauge in Gauges.InUse) Place(gauge, sight.Place(gauge._part.InfoPoint, out _));
        foreach (var rocket in Rockets.InUse) Place(rocket, sight.Place(rocket._bullet.Owner.Position, out _));
        foreach (var number in Numbers.InUse)
        {
            Place(number, NumberPlace(sight, number._position, out bool isOutBound) + number.Spread);
            number.SetRendering(!isOutBound);
        }
    }

    // Many widgets stand still while the view does, and each move makes the poses of their whole subtree stale.
    static void Place(Component widget, Vector2 place)
    {
        if (widget.Owner.LocalPosition != place.WithZ()) widget.Owner.LocalPosition = place.WithZ();
    }

    bool IsNear(EnemyRoot enemy) =>
        _posDisplayDistance == 0 || Player.Instance?.Owner.PointToLocal(enemy.Owner.Position).Z < _posDisplayDistance;

    void OnEnemySpawned(EnemyRoot enemy) => Arrows.Take().Init(enemy);

    void OnEnemyDestroyed(EnemyRoot enemy) => Arrows.Release(Arrows.Find(static arrow => arrow._enemy, enemy));

    void OnEnemyAttackReady(EnemyAttackPart part, int type, float duration)
    {
        if (GaugeOf(part) is { } gauge) gauge.ChangeType(type);
        else Gauges.Take().Init(part, type, duration);
    }

    void OnEnemyAttackReadyEnd(EnemyAttackPart part) => Gauges.Release(GaugeOf(part));

    UIEnemyAttack? GaugeOf(EnemyAttackPart part) => Gauges.Find(static gauge => gauge._part, part);

    void OnDamageHit(int damage, bool isWeakpoint, bool isDecreaseByChild, int immuned, Vector3 hitPos) =>
        TakeNumber(onTop: isWeakpoint, hitPos).Init(damage, isWeakpoint, isDecreaseByChild, immuned, hitPos, this);

    void OnAttackCanceled(Vector3 hitPos, int type) =>
        TakeNumber(onTop: true, hitPos).InitCancelMsg(hitPos, type, this);

    // A burst, or a blast over a flock, lands many numbers on one spot; each starts where none is rising yet.
    UIEnemyHitDamage TakeNumber(bool onTop, Vector3 hitPos)
    {
        Vector2 place = NumberPlace(new Sight(_mainCam, _margin, _topClearance), hitPos, out _);
        Vector2 spread = NumberSpreads[^1];
        foreach (Vector2 each in NumberSpreads)
        {
            if (!IsClearOfNumbers(place + each)) continue;
            spread = each;
            break;
        }

        UIEnemyHitDamage number = Numbers.Take();
        number.Spread = spread;
        number.Owner.LocalPosition = (place + spread).WithZ();
        number.Owner.SiblingIndex = onTop ? _anchor.Children.Count - 1 : 0;
        return number;
    }

    Vector2 NumberPlace(in Sight sight, Vector3 hitPos, out bool isOutBound) =>
        sight.Place(hitPos, out isOutBound) + _dmgOffset;

    bool IsClearOfNumbers(Vector2 place)
    {
        foreach (var number in Numbers.InUse)
        {
            Vector2 apart = Vector2.Abs(number.Shown - place);
            if (apart.X < NumberClearance.X && apart.Y < NumberClearance.Y) return false;
        }
        return true;
    }

    /// <summary>The eye and the window as they are now, worked out once for the widgets placed at one time.</summary>
    readonly struct Sight
    {
        readonly Projection _eye;
        readonly bool _hasEye;
        readonly CanvasFit _fit;
        readonly Vector2 _border, _low, _high;

        public Sight(Camera? camera, float margin, float topClearance)
        {
            (_hasEye, _eye, _fit) = (camera is not null, camera?.Projection ?? default, CanvasFit.Now);
            _border = UiCanvas.Size / 2 + _fit.Overscan;
            _high = _border - new Vector2(EdgeInset + margin);
            _low = -_high;
            _high.Y -= topClearance;
        }

        public Vector2 Place(Vector3 worldPos, out bool isOutBound)
        {
            Vector3 seen = _hasEye ? _eye.WorldToScreen(worldPos) : default;
            Vector2 offset = _fit.FromCentre(seen.XY());
            bool isBehind = seen.Z <= 0;
            // The projection mirrors what lies behind the eye.
            if (isBehind) offset = offset.Length() < 1 ? -Vector2.UnitY : -offset;

            float reach = MathF.Max(MathF.Abs(offset.X) / _border.X, MathF.Abs(offset.Y) / _border.Y);
            isOutBound = isBehind || reach > 1;
            return Vector2.Clamp(isOutBound ? offset / reach : offset, _low, _high);
        }
    }
}
