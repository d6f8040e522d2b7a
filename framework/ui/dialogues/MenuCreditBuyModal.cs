namespace ZirkPackage;

/// <summary>The not-enough-currency dialogue. It holds one pause for as long as it is on screen.</summary>
public abstract class MenuCreditBuyModal : MenuWithTween<MenuCreditBuyModal>
{
    readonly PauseHold _pause = new();
    Action? _yesCallback, _noCallback;

    /// <summary>The currency that ran short.</summary>
    public CostType _costType { get; private set; }

    public override void Opening()
    {
        _pause.Take();
        base.Opening();
    }

    public override void Dead()
    {
        _pause.Release();
        base.Dead();
    }

    public override void Disable()
    {
        _pause.Release();
        base.Disable();
    }

    public virtual void Init(CostType costType) => _costType = costType;

    /// <summary>With a yes callback the shop button only runs that, and the dialogue stays open.</summary>
    public virtual void Init(Action? yesCallback, Action? noCallback, CostType costType) =>
        (_yesCallback, _noCallback, _costType) = (yesCallback, noCallback, costType);

    public virtual void OnButtonMoveToShop()
    {
        if (!IsOpen || !RepeatPrevent.Check()) return;
        if (_yesCallback is not null)
        {
            _yesCallback();
            return;
        }

        if (_costType is CostType.Point or CostType.Point2) MoveToPointShop();
        else if (_costType is CostType.CashPoint) MoveToCashPointShop();
        OnButtonCancel();
    }

    public virtual void OnButtonCancel()
    {
        _noCallback?.Invoke();
        MenuManager.Instance.CloseMenu(Owner.Name);
    }

    /// <summary>Takes the player to where medals are had.</summary>
    public abstract void MoveToCashPointShop();

    /// <summary>Takes the player to where coins and gold are had.</summary>
    public abstract void MoveToPointShop();
}
