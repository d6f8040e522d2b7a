namespace ZirkPackage.Brasswick;

/// <summary>Presents what a cleared stage turned up, which the stage's end has already stored.</summary>
public abstract class DiscoveryWindow<T> : MenuWithAnimator<T>, IMenuManagerEventHandler where T : Menu<T>
{
    Action? _callback;

    protected static string Coins => $"+{GameState.Instance._discoveredCredit._cost:n0}";

    /// <param name="callback">Continues the battle's flow. It runs once, when the window closes.</param>
    public void Init(Action? callback) => _callback = callback;

    public virtual void OnBackEvent()
    {
        if (!IsOpen) return;
        _callback?.Invoke();
        MenuManager.Instance.CloseMenu(Owner);
    }

    protected static void Jingle(Label amount, SceneObject coin)
    {
        Fanfare.Shake(amount.Owner);
        Fanfare.Shake(coin);
        Till.Ring();
    }
}

/// <summary>A find that comes in a box. The window cannot be left until the box is open.</summary>
public abstract class BoxedDiscoveryWindow<T> : DiscoveryWindow<T> where T : Menu<T>
{
    protected const float GlowSeconds = 3;

    const string OpeningClip = "openBox";

    public required ParticleEmitter _fx;

    bool _isPressed;

    public bool _isOpenned { get; private set; }

    public override void Opening()
    {
        _isOpenned = _isPressed = false;
        base.Opening();
        UpdateUI();
    }

    public abstract void UpdateUI();

    public void OnButtonOpenBox()
    {
        if (!IsOpen || _isPressed) return;
        _isPressed = true;
        Owner.Require<Animator>().Play(OpeningClip);
    }

    /// <summary>The clip that opens the box must call this.</summary>
    public void OnDiscoverGun()
    {
        Fanfare.Unveil(Reveal(), GlowSeconds, _fx);
        _isOpenned = true;
    }

    public override void OnBackEvent()
    {
        if (_isOpenned) base.OnBackEvent();
    }

    /// <summary>Names the gun and places its model.</summary>
    protected abstract GunShowcase? Reveal();
}
