namespace ZirkPackage;

// Notes for authoring tools on how a field is filled. The game itself reads none of them.

[Flags]
public enum SearchOptions { Self = 1, Children = 2, Parents = 4, All = Children | Parents, AllowDisabled = 8 }

public enum SearchOrder { ChildrenFirst = 1, ParentsFirst = 2 }

/// <summary>Where to look for the component that the field refers to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectComponentAttribute(
    SearchOptions options = SearchOptions.Self, SearchOrder searchOrder = SearchOrder.ChildrenFirst) : Attribute
{
    public bool SearchChildren => options.HasFlag(SearchOptions.Children);

    public bool SearchParents => options.HasFlag(SearchOptions.Parents);

    public bool SearchAll => options.HasFlag(SearchOptions.All);

    public bool AllowDisabled => options.HasFlag(SearchOptions.AllowDisabled);

    public SearchOrder SearchOrder => searchOrder;
}

/// <summary>The type that an object field accepts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeConstraintAttribute(Type type) : Attribute
{
    public Type Type => type;
}
