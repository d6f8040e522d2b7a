namespace ZirkPackage;

/// <summary>A screen, panel, banner or dialogue, known everywhere by the name of its object.</summary>
public abstract class Menu : Component
{
    /// <summary>A transition that starts while this is set plays mirrored, as when going back.</summary>
    public static bool isReverseOpen;

    public MenuLifeType menuLifeType;
    public MenuIndexType menuIndexType;
    public MenuBackEventControlType backControl;

    static Menu() => Statics.OnReset(() => isReverseOpen = false);

    public MenuLifeStep _MenuLifeStep { get; set; }

    /// <summary>The last number given to <see cref="StateChange(int)"/>.</summary>
    public int _menuState { get; set; }

    /// <summary>Opening or live.</summary>
    public bool IsOpen => _MenuLifeStep is MenuLifeStep.Opening or MenuLifeStep.Live;

    public bool IsLive => _MenuLifeStep == MenuLifeStep.Live;

    /// <summary>Whether an opening may start. The variants start it.</summary>
    public virtual bool Open() => !IsOpen;

    public virtual void Opening()
    {
        Owner.SetActive(true);
        if (menuLifeType == MenuLifeType.CanvasLive) ShowCanvas(true);
        Enter(MenuLifeStep.Opening, static handler => handler.OnMenuOpening());
    }

    public virtual void Live() => Enter(MenuLifeStep.Live, static handler => handler.OnMenuLive());

    /// <summary>Whether a closing may start. The variants start it.</summary>
    public virtual bool Close() => IsOpen;

    public virtual void Closing() => Enter(MenuLifeStep.Closing, static handler => handler.OnMenuClosing());

    public virtual void Dead()
    {
        _MenuLifeStep = MenuLifeStep.Dead;
        if (menuLifeType == MenuLifeType.Instant) Owner.Destroy();
        else Hide();
    }

    public virtual void StateChange(int menuState)
    {
        _menuState = menuState;
        Announce<IMenuEventHandler>(static handler => handler.OnMenuStateChange());
    }

    public virtual void StateChange(string? menuState) =>
        Announce<IMenuEventHandler>(static handler => handler.OnMenuStateChange());

    /// <summary>Switches the menu off at once, without a transition and without telling anyone.</summary>
    public virtual void Disable()
    {
        _MenuLifeStep = MenuLifeStep.Dead;
        Hide();
    }

    public virtual void MenuAction(string action, object[] arg) { }

    /// <summary>For a button that does what the back key does to this menu.</summary>
    public void Back()
    {
        if (IsOpen && !MenuManager.blockBackEvent)
            TakeBackKey(static menu => MenuManager.Instance.CloseMenu(menu.Owner));
    }

    /// <summary>Offers the back key, and answers whether this menu took it.</summary>
    internal bool TakeBackKey(Action<Menu> close)
    {
        if (backControl == MenuBackEventControlType.NoBackEvent) return false;
        if (backControl == MenuBackEventControlType.CloseMenu) close(this);
        else Announce<IMenuManagerEventHandler>(static handler => handler.OnBackEvent());
        return true;
    }

    void Enter(MenuLifeStep step, Action<IMenuEventHandler> tell)
    {
        _MenuLifeStep = step;
        Announce(tell);
    }

    void Announce<THandler>(Action<THandler> tell) where THandler : class
    {
        foreach (THandler handler in Owner.GetAll<THandler>())
        {
            if (handler is Component { IsRunning: true }) tell(handler);
        }
    }

    void Hide()
    {
        if (menuLifeType == MenuLifeType.CanvasLive) ShowCanvas(false);
        else Owner.SetActive(false);
    }

    void ShowCanvas(bool shown) => Owner.Require<UiCanvas>().Enabled = shown;
}

/// <summary>A menu that its buttons and other screens reach through <see cref="Instance"/>.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    static Menu() => Statics.OnReset(() => Instance = null!);

    /// <summary>Unset until the menu is first active, and never cleared: test it with <c>IsAlive()</c>.</summary>
    public static T Instance { get; set; } = null!;

    protected override void OnCreate() => Instance = (T)this;
}
