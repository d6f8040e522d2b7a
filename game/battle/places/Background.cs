namespace ZirkPackage.Brasswick;

/// <summary>A row of the table of places in which battles are fought.</summary>
public sealed class Background : ModelList<Background>
{
    /// <summary>The places of the endless mode, in the order it visits them.</summary>
    public static readonly List<Background> _infinityBg = [];
    public static int _infinityBgFullPointCount;

    public required string _sceneName;
    public bool _useForBossStage;
    public bool _exceptForNormalStage;
    /// <summary>The lighting presets, of which each stage takes one.</summary>
    public RenderSettingGrab[] _renderSettings = [];
    /// <summary>The campaign areas whose ordinary stages may be fought here.</summary>
    public AreaAssign _areaAssign = new();
    public AreaAssign _bossAreaAssign = new();
    public bool _isInfinityBg;
    /// <summary>The stand points it has for the endless mode.</summary>
    public int _playerPosNum;

    static Background() => Statics.OnReset(() =>
    {
        _infinityBg.Clear();
        _infinityBgFullPointCount = 0;
    });

    public static List<string> GetAreaAssignedBg(int areaNum, bool isBoss) =>
        [.. list.Where(row => (isBoss ? row._bossAreaAssign : row._areaAssign).IsAssign(areaNum))
            .Select(row => row.id)];

    /// <summary>
    /// Loads the place beside the battle's scene, lights it with the preset that the seed picks, and calls back.
    /// </summary>
    public IEnumerator<Wait> Attach(int lightingSeed, Action? onAttached)
    {
        var load = Scenes.Load(_sceneName, additive: true);
        yield return Wait.For(load);

        Scenes.Active = load.Scene ?? Scenes.Active;
        if (_renderSettings.Length > 0)
        {
            using (Dice.Seeded(lightingSeed)) _renderSettings.PickRandom().AdjustSetting();
        }
        onAttached?.Invoke();
    }

    /// <summary>Starts baking the place's scenery, which takes longer than anything else that a stage loads.</summary>
    public void ReadAhead() => Scenes.ReadAhead(_sceneName);

    public override void Assign()
    {
        base.Assign();
        if (_isInfinityBg) _infinityBg.Add(this);
        _areaAssign.ParseAssignString();
    }

    public override void Init()
    {
        base.Init();
        _infinityBg.Sort((a, b) => string.CompareOrdinal(a.id, b.id));
        _infinityBgFullPointCount = _infinityBg.Sum(row => row._playerPosNum);
    }
}
