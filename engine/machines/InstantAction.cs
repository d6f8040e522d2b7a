namespace Engine.Machines;

/// <summary>An action that does its work when it is reached, and has then finished.</summary>
public abstract class InstantAction : MachineAction
{
    protected abstract void Act();

    protected sealed override void OnEnter()
    {
        Act();
        Finish();
    }
}
