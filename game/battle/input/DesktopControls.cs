namespace ZirkPackage.Brasswick;

/// <summary>
/// Makes a control layer playable with mouse and keys. While the layer is open and the game runs, the player's actions
/// are live and the mouse is captured; at any other time they are dead and the mouse is free.
/// </summary>
public sealed class DesktopControls : Component
{
    public const string MapName = "Player";

    /// <summary>Keeps the automatic crouch from dropping the player between two clicks.</summary>
    const float StandingLingerSeconds = 0.4f;

    public required InputActions _inputAsset;

    bool _isHoldingAim, _isReloading, _isEngaged;
    float _engagedUntil;

    static bool IsGameRunning => PauseGame.pauseDepth == 0 && Clock.Scale > 0;

    static GameState Battle => GameState.Instance;

    IControlLayer Layer => field ??= Owner.Require<IControlLayer>();

    // The map and its actions are loaded once and never replaced, and are read every frame.
    ActionMap Map => field ??= _inputAsset.Maps[MapName];

    InputAction Fire => field ??= Map.Actions["Fire"];

    InputAction Aim => field ??= Map.Actions["Aim"];

    InputAction Sub => field ??= Map.Actions["Sub"];

    InputAction FreeMouse => field ??= Map.Actions["FreeMouse"];

    protected override void OnEnable()
    {
        _isReloading = false;
        Platform.FocusChanged += OnFocusChanged;
        Battle._onReload.Listener += OnReload;
        Battle._onCurrentBulletNumChange.Listener += OnMagazineChange;
        Battle._onCurentGunChange.Listener += OnGunChange;
    }

    protected override void OnDisable()
    {
        Platform.FocusChanged -= OnFocusChanged;
        Battle._onReload.Listener -= OnReload;
        Battle._onCurrentBulletNumChange.Listener -= OnMagazineChange;
        Battle._onCurentGunChange.Listener -= OnGunChange;
        SetLive(false);
        FollowAimButton();
        _isEngaged = false;
    }

    protected override void OnFrame()
    {
        FollowEngagement();
        FollowAimButton();
    }

    // Late, so that a pause begun in this frame counts before the next frame's input is read.
    protected override void OnLateFrame() => SetLive(IsGameRunning);

    void SetLive(bool isLive)
    {
        if (isLive) Map.Enable();
        else Map.Disable();
        Mouse.WantsCapture = isLive && !FreeMouse.IsHeld;
    }

    /// <summary>Aims for as long as the button is down, coming back to it after a reload, a crouch or a walk.</summary>
    void FollowAimButton()
    {
        bool wasHolding = _isHoldingAim;
        _isHoldingAim = Aim.IsHeld && Layer.Allows(CtrlType.Aiming);
        if (Player.Instance is not { } player) return;

        if (_isHoldingAim && !player._isInSubAction && !_isReloading) player.SubAction();
        else if (wasHolding && !_isHoldingAim) player.ReleaseSubAction();
    }

    /// <summary>Holding fire or aim stands in for the finger whose look drag ends the automatic crouch.</summary>
    void FollowEngagement()
    {
        if (Fire.IsHeld || Aim.IsHeld || Sub.IsHeld || Player.Instance is { _isInSubAction: true })
        {
            _engagedUntil = Clock.Now + StandingLingerSeconds;
        }

        // A walk ends in a crouch, from which a button held all the way must raise the player again.
        bool isEngaged = Clock.Now < _engagedUntil && Player.Instance is { _isInWalk: false };
        if (isEngaged != _isEngaged) Battle._onAimMoveStart.Raise(_isEngaged = isEngaged);
    }

    void OnReload() => _isReloading = true;

    void OnMagazineChange(int rounds) => _isReloading = false;

    void OnGunChange() => _isReloading = false;

    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && IsGameRunning) Layer.OnBackEvent();
    }
}
