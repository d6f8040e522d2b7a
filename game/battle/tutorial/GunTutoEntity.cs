namespace ZirkPackage.Brasswick;

/// <summary>
/// One step of the battle tutorial: what the player is lent and shown, who comes, and what must be done.
/// </summary>
public struct GunTutoEntity()
{
    /// <summary>The kind of step, by which its missions are counted.</summary>
    public string _id = "";
    public bool _hasNoDescription;
    /// <summary>The first is the gun in hand.</summary>
    public string[] _activeGuns = [];
    public string[] _activeBtn = [];
    public string[] _activeBtnTip = [];
    public string[] _activeFocus = [];
    public TutorialMissionEntity[] _missions = [];
    /// <summary>Campaign track nodes whose enemies are prepared in advance.</summary>
    public string[] _enemyTrackNodes = [];
    public InfinityTrackEntity _infinityTrackNode;
    /// <summary>Flags of tips that this step makes needless.</summary>
    public string? _tipClear;
    public string[] _tipClears = [];
    public bool _useChangeWeaponChangeTip;

    /// <summary>An empty mission when the step has none of that id.</summary>
    public readonly TutorialMissionEntity GetMission(string id) => Array.Find(_missions, mission => mission._id == id);

    /// <summary>The enemy of a step, and where it comes from.</summary>
    public struct InfinityTrackEntity
    {
        public required InfinityEnemyTrack _track;
        public int _spanwerIndex;
        public int _nodeIndex;
        /// <summary>How many are kept alive.</summary>
        public int _spawnCount;
    }
}

/// <summary>Something to do a number of times in a tutorial step.</summary>
public struct TutorialMissionEntity
{
    public required string _id;
    public int _completeStep;

    /// <summary>The key of its description.</summary>
    public readonly string DescCode => "tme_" + _id;
}
