namespace ZirkPackage;

/// <summary>Waits until the scene of a name is the active one.</summary>
[Verb("waitForScene", nameof(sceneName))]
public sealed class FsmWaitSceneLoading : MachineAction
{
    [Names(NameKind.Scene)] public required string sceneName;
    public string? eventName;

    public override string? Check(Machine machine, MachineState state) =>
        eventName is null ? null : CheckEvent(eventName, machine, state);

    protected override void OnUpdate()
    {
        if (Scenes.Active.Name != sceneName) return;
        if (eventName is not null) Machine.Send(eventName);
        Finish();
    }
}

/// <summary>Runs an initialiser of the loaded scenes and waits for it. Without one it waits for ever.</summary>
[Verb("initScene", nameof(initSceneCompName))]
public sealed class FsmWaitSceneComp : MachineAction
{
    public string initSceneCompName = "";

    protected override void OnEnter() => InitSceneFromFsm.Find(initSceneCompName)?.InitScene(CallbackInitScene);

    void CallbackInitScene() => Finish();
}
