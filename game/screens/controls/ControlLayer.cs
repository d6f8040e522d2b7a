/*
 * Keys and on-screen buttons end in the same private Action methods, which record what is held and
 * call the player or the gun in hand; those that begin something ask Allows first. OnEnable
 * attaches the key handlers and listens to aim movement, health and pause; OnDisable detaches them
 * and then lets go of what is held. The duck mode decides whether a crouch follows the button's
 * press and release, its presses alone, or the aim movement. Subclasses supply the gun switch and
 * the back key, and may narrow Allows or change the grenade throw.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Any <see cref="ControlLayer{T}"/>.</summary>
public interface IControlLayer : IMenuManagerEventHandler
{
    bool Allows(CtrlType control);
}

/// <summary>
/// What the battle controls of every mode share: they turn buttons and keys into calls on the player and the gun.
/// The <see cref="DesktopControls"/> beside it decides when the keys are live.
/// </summary>
public abstract class ControlLayer<T> : MenuImmediatly<T>, IControlLayer where T : Menu<T>
{
    public required InputActions _inputAsset;
    /// <summary>The pause button: 0 normal, 1 at low health.</summary>
    public required TabSelectValue _pauseState;
    /// <summary>Shows the last action, for debugging.</summary>
    public Label? _tMsg;

    bool _isInFire, _isInDuck, _isInReload;

    static IGun? HeldGun => Player.Instance?._cGun;

    static bool IsWalking => Player.Instance?._isInWalk == true;

    static DuckMode Ducking => (DuckMode)GameState.Instance._duckMode;

    /// <summary>
    /// Built on first use and then kept, so that OnDisable removes the very delegates that OnEnable
    /// added. C# does not promise that lambdas made anew would compare equal to the old ones.
    /// </summary>
    KeyBinding[] Keys => field ??=
    [
        new(Key("Fire"), _ => ActionFire(), _ => ActionFireCancel()),
        new(Key("Duck"), _ => ActionDuck(), _ => ActionDuckCancel()),
        new(Key("Reload"), _ => ActionReload(), _ => ActionReloadCancel()),
        new(Key("Sub"), _ => ActionSub()),
        new(Key("Equip"), _ => ActionEquip()),
        new(Key("Granaid"), _ => ActionGranaid()),
        new(Key("AutoTrigger"), _ => PressAutoTrigger()),
    ];

    public void OnButtonFire() => ActionFire();

    public void OnButtonFireCancel() => ActionFireCancel();

    public void OnButtonDuck() => ActionDuck();

    public void OnButtonDuckCancel() => ActionDuckCancel();

    public void OnButtonReload() => ActionReload();

    public void OnButtonReloadCancel() => ActionReloadCancel();

    public void OnButtonSub() => ActionSub();

    public void OnButtonEquip() => ActionEquip();

    public void OnButtonGranaid() => ActionGranaid();

    public abstract void OnBackEvent();

    /// <summary>The layer stays open under dialogues and tips, where a click must not fire.</summary>
    public virtual bool Allows(CtrlType control) => PauseGame.pauseDepth == 0;

    /// <summary>Lets go of whatever is held. A toggled crouch stays.</summary>
    public void CancelAllAction()
    {
        // Each release clears its flag, so a second pass, such as a disable after a pause, sends
        // the gun and the player nothing more.
        if (_isInFire) ActionFireCancel();
        // Goes straight to DuckEnd, because ActionDuckCancel does nothing during a walk and would
        // leave the flag set.
        if (_isInDuck && Ducking != DuckMode.Toggle) DuckEnd();
        if (_isInReload) ActionReloadCancel();
    }

    protected override void OnEnable()
    {
        foreach (var (action, press, release) in Keys)
        {
            action.Performed += press;
            action.Cancelled += release;
        }
        GameState.Instance._onAimMoveStart.Listener += OnAimMove;
        GameState.Instance._currentHp.Listener += OnHpChange;
        TimeScaleManager.isInPause.Listener += IsInPause;
    }

    protected override void OnDisable()
    {
        foreach (var (action, press, release) in Keys)
        {
            action.Performed -= press;
            action.Cancelled -= release;
        }
        GameState.Instance._onAimMoveStart.Listener -= OnAimMove;
        GameState.Instance._currentHp.Listener -= OnHpChange;
        TimeScaleManager.isInPause.Listener -= IsInPause;
        // With the handlers gone, the release of a key still held would no longer arrive here, so
        // it is ended now.
        CancelAllAction();
    }

    protected abstract void OpenGunSwitch();

    protected virtual void ThrowGrenade(Player player) => player.ThrowGrenade();

    /// <summary>Told of each control that has just acted.</summary>
    protected virtual void OnUsed(CtrlType control) { }

    InputAction Key(string name) => _inputAsset.Maps[DesktopControls.MapName].Actions[name];

    void ActionFire()
    {
        if (!Begin(CtrlType.Fire, "fire")) return;
        _isInFire = true;
        HeldGun?.InputFireBegin();
    }

    /// <summary>
    /// Does not ask Allows: a release has to reach the gun even if a pause has begun since the
    /// press.
    /// </summary>
    void ActionFireCancel()
    {
        Report("fire_cancel");
        _isInFire = false;
        HeldGun?.InputFireEnd();
    }

    /// <summary>
    /// Checks for itself instead of using Begin, since in toggle mode the same press may stand the
    /// player up, and that path must not report a use of the control.
    /// </summary>
    void ActionDuck()
    {
        if (IsWalking || Ducking == DuckMode.Automatic || !Allows(CtrlType.Duck)) return;

        // A walk stands the player up without this layer's knowledge.
        if (Ducking == DuckMode.Toggle && Player.Instance?._hasDuck == true)
        {
            DuckEnd();
            return;
        }
        Report("duck");
        OnUsed(CtrlType.Duck);
        _isInDuck = true;
        TakeCover();
    }

    void ActionDuckCancel()
    {
        // Only hold mode ends on release. In toggle mode the next press does it, in automatic mode
        // OnAimMove.
        if (!IsWalking && Ducking == DuckMode.Hold) DuckEnd();
    }

    void DuckEnd()
    {
        Report("duck_cancel");
        _isInDuck = false;
        Player.Instance?.DuckEnd();
    }

    void ActionReload()
    {
        if (!Begin(CtrlType.Reload, "reload")) return;
        _isInReload = true;
        HeldGun?.Reload();
    }

    void ActionReloadCancel()
    {
        Report("reload_cancel");
        // Only the flag goes; the gun is not told, so letting go does not call off a reload.
        _isInReload = false;
    }

    void ActionSub()
    {
        if (Begin(CtrlType.Aiming, "sub")) Player.Instance?.SubAction();
    }

    void ActionGranaid()
    {
        if (Begin(CtrlType.Grenade, "granaid") && Player.Instance is { } player) ThrowGrenade(player);
    }

    void ActionEquip()
    {
        if (!Begin(CtrlType.ChangeWeapon, "equip")) return;
        OpenGunSwitch();
        MenuManager.Instance.CloseMenu(Owner);
    }

    void PressAutoTrigger()
    {
        // Raising the button's own click lets the key share whatever a tap does. If the button is
        // absent or unusable, the key has no effect.
        if (Allows(CtrlType.AutoTrigger) && Owner.GetBelow<UIAutoTrigger>() is { _btn.IsUsable: true } toggle)
            toggle._btn.Click.Raise();
    }

    /// <summary>
    /// True means that the caller may act. The debug label and OnUsed have been served by then, so
    /// OnUsed runs before the action itself; a refusal touches neither.
    /// </summary>
    bool Begin(CtrlType control, string word)
    {
        if (!Allows(control)) return false;
        Report(word);
        OnUsed(control);
        return true;
    }

    void Report(string word) => _tMsg?.Text = word;

    static void TakeCover()
    {
        Player.Instance?.DuckBegin();
        if (GameState.Instance._duckAndReload) HeldGun?.Reload();
    }

    /// <summary>
    /// Serves automatic mode: true stands the player up, false returns them to cover, with a reload
    /// if _duckAndReload is set. It does not set _isInDuck, so this crouch is not counted as a held
    /// button.
    /// </summary>
    void OnAimMove(bool aimMove)
    {
        if (Ducking != DuckMode.Automatic || IsWalking) return;
        if (aimMove) Player.Instance?.DuckEnd();
        else TakeCover();
    }

    /// <summary>
    /// Compares a share, not points: 30 of 120 is 0.25. A share exactly at LowShare already counts
    /// as low.
    /// </summary>
    void OnHpChange(float hp) => _pauseState.Select(hp / GameState.Instance._fullHp <= MenuHpWarn.LowShare ? 1 : 0);

    void IsInPause(bool pause)
    {
        if (pause) CancelAllAction();
    }

    sealed record KeyBinding(InputAction Action, Action<InputAction> Press, Action<InputAction>? Release = null);
}
