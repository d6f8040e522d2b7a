namespace ZirkPackage;

/// <summary>Starts a machine on top of the stack.</summary>
[Verb("push", nameof(fsmName))]
public sealed class FsmPushFSM : InstantAction
{
    [Names(NameKind.Machine)] public required string fsmName;

    protected override void Act() => FsmEntity.PushFsmEntity(fsmName);
}

/// <summary>Ends the top machine and wakes the one below.</summary>
[Verb("pop", nameof(eventName))]
public sealed class FsmPopFSM : InstantAction
{
    public string eventName = "";

    protected override void Act() => FsmEntity.PopFsmEntity(eventName);
}
