namespace ZirkPackage.Brasswick;

/// <summary>A number, or the mark of a broken attack, that rises from where a shot landed.</summary>
public sealed class UIEnemyHitDamage : Component
{
    const float RiseTime = 0.75f, RiseHeight = 100;
    const float FadeTime = 0.2f;

    static readonly Colour Strong = new(1, 0, 0), Plain = new(0, 0.9f, 1);
    /// <summary>By <see cref="EnemyType"/>.</summary>
    static readonly string[] ArmourSprites = ["aL", "aH", "aS", "aTT"];
    static readonly TextMemo<(bool IsGuarded, int Armour, int Damage)> Texts = new(TextOf);

    public required Label _tDmg;
    public required UiRect _aDmg;
    /// <summary>The least for a plain hit, the most for a weak point.</summary>
    public Range _fontSize;
    public TextEdge? _plainEdge, _strongEdge;

    MenuEnemyTrail? _master;
    float _age;

    public int _uid { get; private set; }

    public Vector3 _position { get; private set; }

    /// <summary>Canvas units from the hit to where the number starts, chosen by its layer to keep clear.</summary>
    internal Vector2 Spread { get; set; }

    /// <summary>Where the text is now, on its layer.</summary>
    internal Vector2 Shown => Owner.LocalPosition.XY() + _aDmg.AnchoredPosition;

    static string TextOf((bool IsGuarded, int Armour, int Damage) hit)
    {
        string guard = hit.IsGuarded ? "<sprite name=d>" : "";
        string armour = hit.Armour.IsInRange(ArmourSprites)
            ? $"<size=80%><sprite name={ArmourSprites[hit.Armour]}></size>"
            : "";
        return $"{guard}{armour}{hit.Damage}";
    }

    public void Init(
        int dmg, bool isWeakpoint, bool isDecreaseByChild, int immuned, Vector3 position, MenuEnemyTrail master)
    {
        Begin(Texts[(isDecreaseByChild, immuned, dmg)], isWeakpoint, position, master);
        if (isDecreaseByChild) MenuTip.OpenTip("tipParts", MenuEnemyTrail.TipDelay);
        if (immuned > 0) MenuTip.OpenTip("tipEnemyArmor", MenuEnemyTrail.TipDelay);
    }

    /// <summary>Type 0 is a power attack that was only weakened.</summary>
    public void InitCancelMsg(Vector3 position, int type, MenuEnemyTrail master) =>
        Begin(type == 0 ? "<sprite name=c02>" : "<sprite name=c01>", isStrong: true, position, master);

    public void SetRendering(bool isShown)
    {
        if (_tDmg.Enabled != isShown) _tDmg.Enabled = isShown;
    }

    protected override void OnFrame()
    {
        _age += Clock.Delta;
        if (_age >= RiseTime)
        {
            _master?.OnDamageUIEnd(this);
            return;
        }
        _aDmg.AnchoredPosition = new Vector2(0, RiseHeight * Ease.OutSine.At(_age / RiseTime));
        _tDmg.Alpha = Maths.Clamp01((RiseTime - _age) / FadeTime);
    }

    void Begin(string text, bool isStrong, Vector3 position, MenuEnemyTrail master)
    {
        (_master, _uid, _position, _age) = (master, ++GameState.uid, position, 0);
        _aDmg.AnchoredPosition = Vector2.Zero;
        _tDmg.Text = text;
        (_tDmg.FontSize, _tDmg.Colour, _tDmg.Edge) =
            isStrong ? (_fontSize.max, Strong, _strongEdge) : (_fontSize.min, Plain, _plainEdge);
    }
}
