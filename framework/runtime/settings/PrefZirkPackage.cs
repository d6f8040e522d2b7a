namespace ZirkPackage;

/// <summary>The framework's own settings. Of several, the first with the highest priority is in force.</summary>
public sealed class PrefZirkPackage : Pref<PrefZirkPackage>
{
    const float AspectTolerance = 0.01f;

    public static bool blockButtonClick;

    public int priority;
    public bool startAndJumpScene;
    /// <summary>The start machine waits until this scene is active; empty for no wait.</summary>
    [Names(NameKind.Scene)] public string startSceneName = "";
    [Names(NameKind.Machine)] public string startFsmName = "";
    public string[] allwaysLoadAssetBundle = [];
    /// <summary>On a template, of which every opening makes a copy.</summary>
    public MenuCreditBuyModal? notEnoughCreditModal;

    /// <summary>A press that travels less than this, in canvas units, is still a click.</summary>
    public float preventDragClickRange = 30;
    /// <summary>The travel along each axis beyond which an item starts to be dragged.</summary>
    public Vector2 _dragRange;

    /// <summary>The size that screens are designed for.</summary>
    public Vector2 screenSize;
    public Vector2 resolutionSize;
    public bool forcedResolutionSize;
    public bool vSync;

    public SpriteAtlas? atals;
    [Names(NameKind.Sprite)]
    public string pointSprName = "", point2SprName = "", pointCashSprName = "", rewardAdSprName = "";
    /// <summary>The sprite set named in rich text; empty for the short form of the tag.</summary>
    public string textMeshSpriteName = "";
    [Names(NameKind.Sprite)]
    public string pointTextMeshName = "", point2TextMeshName = "";
    [Names(NameKind.Sprite)]
    public string pointCashTextMeshName = "", rewardAdTextMeshName = "";
    [Names(NameKind.Text)] public string freeName = "", notAvailableName = "", rewardAdName = "";

    /// <summary>Menus that stay when all are closed or disabled.</summary>
    [Names(NameKind.Menu)] public List<string> fsmIgnoreMenu = [];
    public bool debugEnable;

    /// <summary>The picture of a currency or of the rewarded video; null for other kinds.</summary>
    public static Sprite? GetSprite(CostType type) => Instance?.atals is not { } atlas ? null : type switch
    {
        CostType.Point => atlas.GetSprite(Instance.pointSprName),
        CostType.Point2 => atlas.GetSprite(Instance.point2SprName),
        CostType.CashPoint => atlas.GetSprite(Instance.pointCashSprName),
        CostType.RewardAd => atlas.GetSprite(Instance.rewardAdSprName),
        _ => null,
    };

    public override void Init()
    {
        if (Instance is null || Instance.priority < priority) Instance = this;
        if (Instance != this) return;

        Log.IsVerbose = debugEnable;
        if (forcedResolutionSize && FitResolution(Viewport.Size) is { } size) Platform.FullScreenSize = size;
        Platform.WantsVerticalSync = vSync;
    }

    /// <summary>The least size of the screen's shape that covers the forced one; null on a screen no larger.</summary>
    Vector2? FitResolution(Vector2 screen)
    {
        if (resolutionSize.X >= screen.X || resolutionSize.Y >= screen.Y) return null;

        Vector2 whole = Vector2.Truncate(resolutionSize);
        float aspect = screen.X / screen.Y, wanted = resolutionSize.X / resolutionSize.Y;
        if (MathF.Abs(aspect - wanted) < AspectTolerance) return whole;
        return aspect > wanted
            ? whole with { X = MathF.Ceiling(aspect * resolutionSize.Y) }
            : whole with { Y = MathF.Ceiling(resolutionSize.X / aspect) };
    }
}
