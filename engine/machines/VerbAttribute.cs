namespace Engine.Machines;

/// <summary>
/// The word by which content names an action. What follows the word fills <paramref name="member"/>; an action with
/// several words tells them apart by an enumeration member, which is set to <paramref name="kind"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class VerbAttribute(string word, string? member = null, object? kind = null) : Attribute
{
    public string Word => word;

    public string? Member => member;

    public object? Kind => kind;
}
