using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>What the loader, the cloner and lint know about a type, worked out once from its declaration.</summary>
public sealed class TypePlan
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    const int LongestNameOnStack = 128;

    static readonly ConcurrentDictionary<Type, TypePlan> Plans = new();

    readonly Dictionary<(string Name, bool TakesArgument), NamedMethod?> _methods = [];
    readonly Dictionary<string, AuthoredMember> _membersByName = new(StringComparer.Ordinal);

    TypePlan(Type type)
    {
        Type = type;
        Members = [.. Lineage.Reverse().SelectMany(each => each.GetMembers(Declared)).Where(IsAuthored)
            .Select(member => new AuthoredMember(member))];
        // A subclass's member hides one of the same name in its base, which comes earlier.
        foreach (AuthoredMember member in Members) _membersByName[member.Name] = member;

        bool isOfTheRuntime = type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true;
        bool isCollection = type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary));
        IsShared = type.IsEnum || (isOfTheRuntime && !isCollection) || type.IsDefined(typeof(SharedAttribute));

        if (type.IsSubclassOf(typeof(Component)))
            LifeSteps = Enum.GetValues<LifeSteps>().Where(Overrides)
                .Aggregate(LifeSteps.None, (all, step) => all | step);
    }

    public Type Type { get; }

    /// <summary>Those of the base class first.</summary>
    public AuthoredMember[] Members { get; }

    internal bool IsShared { get; }

    internal LifeSteps LifeSteps { get; }

    IEnumerable<Type> Lineage
    {
        get
        {
            for (Type? each = Type; each is not null && each != typeof(object); each = each.BaseType) yield return each;
        }
    }

    public static TypePlan Of(Type type) => Plans.GetOrAdd(type, static type =>
    {
        using (FirstUse.Begin()) return new TypePlan(type);
    });

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <summary>Content may write a member's first letter in lower case.</summary>
    public AuthoredMember? Member(string name)
    {
        if (_membersByName.TryGetValue(name, out AuthoredMember? member) || name.Length == 0) return member;

        // Every field of every template is looked up here, so the capitalised name is not made as a string.
        Span<char> capitalised =
            name.Length <= LongestNameOnStack ? stackalloc char[name.Length] : new char[name.Length];
        name.CopyTo(capitalised);
        capitalised[0] = char.ToUpperInvariant(name[0]);
        return _membersByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(capitalised, out member)
            ? member
            : null;
    }

    /// <summary>
    /// The method of that name, public or not. Among overloads, one that does or does not take an argument.
    /// </summary>
    public NamedMethod? Method(string name, bool takesArgument = false)
    {
        if (_methods.TryGetValue((name, takesArgument), out NamedMethod? known)) return known;

        MethodInfo? method = Lineage.SelectMany(each => each.GetMember(name, MemberTypes.Method, Declared))
            .Cast<MethodInfo>()
            .Where(each => each.GetParameters().Length <= 1 && !each.IsGenericMethod)
            .OrderBy(each => each.GetParameters().Length == 1 != takesArgument)
            .FirstOrDefault();
        return _methods[(name, takesArgument)] = method is null ? null : new NamedMethod(method);
    }

    static bool IsAuthored(MemberInfo member) => member switch
    {
        FieldInfo { IsPublic: true, IsInitOnly: false } field => !field.IsDefined(typeof(RunTimeAttribute))
            && !field.FieldType.IsDefined(typeof(RunTimeAttribute))
            && !field.FieldType.IsAssignableTo(typeof(Delegate)),
        PropertyInfo property => property.IsDefined(typeof(AuthoredAttribute)),
        _ => false,
    };

    bool Overrides(LifeSteps step) =>
        Lineage.TakeWhile(each => each != typeof(Component))
            .Any(each => each.GetMethod($"On{step}", Declared, []) is not null);
}
