namespace ZirkPackage;

/// <summary>
/// Marks a template of the "Fsm" folder as a machine of the game's flow, and keeps the stack of those that run. The
/// code sends its events to the top one.
/// </summary>
public sealed partial class FsmEntity : Component
{
    public const string Folder = "Fsm";
    public const string BackEvent = "BACK";

    /// <summary>Pushing this machine removes all that are of this layer or a higher one.</summary>
    public int layerNum;

    static FsmEntity() => Statics.OnReset(() =>
    {
        fsmStack.Clear();
        fsmAnchor = null;
    });

    public static Stack<FsmEntity> fsmStack { get; } = new();

    public static SceneObject? fsmAnchor { get; private set; }

    public static Machine? currentFsm => fsmStack.TryPeek(out FsmEntity? top) ? top.fsm : null;

    public Machine fsm => Owner.Require<Machine>();

    /// <summary>Sends an event to the current machine; without one it is lost.</summary>
    public static void Send(string eventName) => currentFsm?.Send(eventName);

    public static void PushFsmEntity(string fsmEntityName)
    {
        if (Library.Load<FsmEntity>($"{Folder}/{fsmEntityName}") is not { } template) return;

        while (fsmStack.TryPeek(out FsmEntity? top) && top.layerNum >= template.layerNum)
            fsmStack.Pop().DestroyFsmObj();
        if (!fsmAnchor.IsAlive()) (fsmAnchor = new SceneObject("[FsmObject]")).Persist();
        fsmStack.Push(template.InstaceFsmObj(fsmAnchor));
    }

    /// <summary>
    /// Without an event the machine below is sent "BACK" if its state takes it, and otherwise steps back.
    /// </summary>
    public static void PopFsmEntity(string? eventName = null)
    {
        if (!fsmStack.TryPop(out FsmEntity? top)) return;
        top.DestroyFsmObj();
        if (currentFsm is not { } below) return;

        if (!string.IsNullOrEmpty(eventName)) below.Send(eventName);
        else if (below.Accepts(BackEvent)) below.Send(BackEvent);
        else below.GoBack();
    }

    public FsmEntity InstaceFsmObj(SceneObject parent)
    {
        SceneObject copy = Owner.Clone(parent);
        copy.Name = Owner.Name;
        return copy.Require<FsmEntity>();
    }

    public void DestroyFsmObj()
    {
        // The object lasts until the end of the frame, but the machine must run nothing more.
        fsm.Enabled = false;
        Owner.Destroy();
    }
}
