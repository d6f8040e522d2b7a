namespace ZirkPackage.Brasswick;

/// <summary>Where the player arranges the battle buttons. What is on screen is saved whenever it closes.</summary>
public sealed class MenuCtrlCustomizing : MenuImmediatly<MenuCtrlCustomizing>, IMenuManagerEventHandler
{
    public required CtrlPropUtility _utility;

    public void UpdateUI() => _utility.AssignButton(UserData.Instance._ctrlProp, exceptDuck: false);

    public void OnButtonPreset(int num) => _utility.AssignButton(num);

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    protected override void OnEnable() => UpdateUI();

    protected override void OnDisable()
    {
        _utility.GrabToUserData();
        GameCoreState.SaveUserData();
    }
}

/// <summary>A button of the customising screen: its centre follows the pointer that drags it.</summary>
public sealed class BCtrl : Component, IDragHandler
{
    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer) =>
        Owner.LocalPosition = UiCanvas.ToLocal(Owner.Parent!, pointer.Position).WithZ();

    public void OnEndDrag(Pointer pointer) { }
}
