namespace ZirkPackage;

/// <summary>Keeps the one tip machine, which tip dialogues and buttons report to, across scenes.</summary>
public sealed class TuFsmEntity : Component
{
    public bool enableAndStartTuto;

    static TuFsmEntity() => Statics.OnReset(() => fsm = null);

    public static Machine? fsm { get => field.IfAlive(); private set; }

    protected override void OnCreate()
    {
        if (fsm is not null)
        {
            Owner.Destroy();
            return;
        }
        fsm = Owner.Require<Machine>();
        Owner.Persist();
    }

    protected override void OnEnable()
    {
        if (enableAndStartTuto) fsm?.Send("START_TUTO");
    }
}
