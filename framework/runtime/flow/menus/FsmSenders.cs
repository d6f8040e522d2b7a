namespace ZirkPackage;

/// <summary>Answers its menu's back key with an event to the current machine.</summary>
public sealed class MenuOptFsmBack : Component, IMenuManagerEventHandler
{
    public string eventName = FsmEntity.BackEvent;

    public void OnBackEvent() => FsmEntity.Send(eventName);
}

/// <summary>Answers its menu's back key by returning the current machine to its previous state.</summary>
public sealed class MenuOptFsmStateBack : Component, IMenuManagerEventHandler
{
    public void OnBackEvent() => FsmEntity.currentFsm?.GoBack();
}

/// <summary>Makes its button send an event to the current machine.</summary>
public sealed class OnButtonFsmEvent : OnButtonAction
{
    public required string eventName;

    public override void ButtonAct() => FsmEntity.Send(eventName);
}

/// <summary>Makes its button return the current machine to its previous state.</summary>
public sealed class OnButtonFsmStateBack : OnButtonAction
{
    public override void ButtonAct() => FsmEntity.currentFsm?.GoBack();
}
