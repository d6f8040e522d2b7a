namespace Engine.Content;

/// <summary>Lets content fill a property, and has it cloned. Public fields need no mark.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a public field, or every field of this type, out of content and out of clones.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>A class whose values never change, so that clones share them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>The content folder in which assets of this class are found by their bare name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FolderAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The member's text, or each of its texts, is the name of something that lint can look for.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamesAttribute(NameKind kind) : Attribute
{
    public NameKind Kind => kind;
}
