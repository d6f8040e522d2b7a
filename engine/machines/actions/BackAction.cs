namespace Engine.Machines;

/// <summary>Enters the previous state again.</summary>
[Verb("back")]
public sealed class BackAction : InstantAction
{
    protected override void Act() => Machine.GoBack();
}
