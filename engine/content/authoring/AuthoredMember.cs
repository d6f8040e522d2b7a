using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Content;

/// <summary>A field or property that content fills.</summary>
[Shared]
public sealed class AuthoredMember
{
    readonly MemberInfo _member;
    Delegate? _getter;
    Delegate? _setter;

    internal AuthoredMember(MemberInfo member)
    {
        _member = member;
        Type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
        Names = member.GetCustomAttribute<NamesAttribute>()?.Kind;
    }

    public string Name => _member.Name;

    public Type Type { get; }

    public bool IsRequired { get; }

    public NameKind? Names { get; }

    public object? Get(object target) =>
        _member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)_member).GetValue(target);

    public void Set(object target, object? value)
    {
        if (_member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)_member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Reads the member of a class without reflection or boxing. <typeparamref name="T"/> is its type.
    /// </summary>
    public Func<object, T> Getter<T>()
    {
        ParameterExpression target = Expression.Parameter(typeof(object));
        return (Func<object, T>)(_getter ??= Expression.Lambda<Func<object, T>>(Access(target), target).Compile());
    }

    /// <summary>
    /// Writes the member of a class without reflection or boxing. <typeparamref name="T"/> is its type.
    /// </summary>
    public Action<object, T> Setter<T>()
    {
        ParameterExpression target = Expression.Parameter(typeof(object)), value = Expression.Parameter(typeof(T));
        _setter ??= Expression.Lambda<Action<object, T>>(Expression.Assign(Access(target), value), target, value)
            .Compile();
        return (Action<object, T>)_setter;
    }

    MemberExpression Access(Expression target) =>
        Expression.MakeMemberAccess(Expression.Convert(target, _member.DeclaringType!), _member);
}
