namespace ZirkPackage.Brasswick;

/// <summary>The tutorial's controls. A button and its key work only once a lesson has brought them in.</summary>
public sealed class MenuTutoControl : ControlLayer<MenuTutoControl>
{
    /// <summary>The machine's state in which a lesson is played.</summary>
    const string PlayState = "tuto";

    public required SceneObject _oEquipTip;
    public required Btn[] _ctrlButtons;

    public void OnButtonPause() => MenuManager.Instance.OpenMenu("dlgExitTutorial");

    public override void OnBackEvent() => OnButtonPause();

    public override bool Allows(CtrlType control) => base.Allows(control)
        && ((FsmEntity.currentFsm?.ActiveState == PlayState && GetBtn(control) is { _btn.IsActive: true })
            || (control == CtrlType.Aiming && Player.Instance is { _isInSubAction: true }));

    public Btn? GetBtn(CtrlType type)
    {
        foreach (Btn button in _ctrlButtons)
        {
            if (button._type == type) return button;
        }
        return null;
    }

    public void ShowBtnOnly(string[] btns)
    {
        ShowAndActiveBtnOnly(btns, tips: btns);
        foreach (Btn button in Named(btns)) button._btn.Get<Animator>()?.Play("Normal");
    }

    /// <summary>Of the buttons shown, only those among the tips can be pressed.</summary>
    public void ShowAndActiveBtnOnly(string[] btns, string[]? tips)
    {
        ShowOnly(btns, button => button._btn);
        foreach (string name in btns)
            GetBtn(CtrlPropUtility.GetCtrlType(name))?._btn.GetBelow<Button>()?.Interactable =
                tips?.Contains(name) == true;
    }

    public void ShowTipOnly(string[] btns) => ShowOnly(btns, button => button._tip);

    public void HideTip()
    {
        Log.Info("hide");
        ShowTipOnly([]);
    }

    /// <summary>A hint goes once the player has done what it asks.</summary>
    protected override void OnUsed(CtrlType control) => GetBtn(control)?._tip?.SetActive(false);

    public void ShowFocus(string[] btns) => ShowOnly(btns, button => button._focus);

    public void HideFocus() => ShowFocus([]);

    public void ShowChangeWeaponTip()
    {
        _oEquipTip.SetActive(false);
        _oEquipTip.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _oEquipTip.SetActive(false);
        GameState.Instance._onTutoStepChange.Listener += OnTutoStepChange;
        OnTutoStepChange(GameState.Instance._tutorialStep);
        GameState.Instance._gunFireMode.Listener += OnFireModeChange;
    }

    protected override void OnDisable()
    {
        GameState.Instance._onTutoStepChange.Listener -= OnTutoStepChange;
        GameState.Instance._gunFireMode.Listener -= OnFireModeChange;
        base.OnDisable();
    }

    protected override void OpenGunSwitch() => MenuManager.Instance.OpenMenu<MenuInfTutoEquip>();

    protected override void ThrowGrenade(Player player) => player.ThrowTutoGrenade();

    void OnTutoStepChange(int step)
    {
        var lessons = PrefBrasswick.Instance._tutorialEntities;
        if (step.IsInRange(lessons)) ShowBtnOnly(lessons[step]._activeBtn);
    }

    /// <summary>The automatic trigger may be switched on by its button as well as by its key.</summary>
    void OnFireModeChange(int mode)
    {
        if (mode > 0) OnUsed(CtrlType.AutoTrigger);
    }

    IEnumerable<Btn> Named(string[] names) => names.Select(CtrlPropUtility.GetCtrlType).Select(GetBtn).OfType<Btn>();

    void ShowOnly(string[] names, Func<Btn, SceneObject?> part)
    {
        foreach (Btn button in _ctrlButtons) part(button)?.SetActive(Named(names).Contains(button));
    }

    /// <summary>A button, the hint that points at it, and the mark that draws the eye to it.</summary>
    public sealed class Btn
    {
        public CtrlType _type;
        public required SceneObject _btn;
        public SceneObject? _tip, _focus;
    }
}
