namespace Engine.Machines;

/// <summary>Switches objects of the machine's own template on or off.</summary>
[Verb("activate", nameof(objects), Switch.On)]
[Verb("deactivate", nameof(objects), Switch.Off)]
public sealed class ActivateAction : InstantAction
{
    public enum Switch { On, Off }

    public required SceneObject[] objects;
    public Switch to;

    protected override void Act()
    {
        foreach (SceneObject each in objects) each.SetActive(to == Switch.On);
    }
}
