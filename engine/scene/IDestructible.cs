using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>An object or a component: a reference to it can be kept after it has left the world.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Liveness
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of what was destroyed, for use with <c>?.</c>.</summary>
    public static T? IfAlive<T>(this T? thing) where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
