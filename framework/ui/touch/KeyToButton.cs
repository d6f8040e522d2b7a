namespace ZirkPackage;

/// <summary>Lets a key do what a press on a button does.</summary>
public sealed class KeyToButton : UpdatableBehaviour
{
    public enum ActionType { Button, PointDown }

    public Button? _btn;

    /// <summary>Its first entry is what <see cref="ActionType.PointDown"/> calls.</summary>
    public PointerRelay? _trigger;

    public ActionType _actionType;
    public Key _keyCode;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!Keyboard.WentDown(_keyCode)) return;
        if (_actionType == ActionType.Button) _btn?.Click.Raise();
        else _trigger?.Entries.FirstOrDefault()?.Call.Raise();
        _btn?.Owner.Get<Animator>()?.SetTrigger("Pressed");
    }
}
