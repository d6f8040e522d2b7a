using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Engine.Machines;
using ZirkPackage;

namespace Tools;

/// <summary>
/// What is alive after a full collection: memory, the scenes' objects, the atlas's pages, which only a shown game
/// paints, and every static collection. Every stage loads fresh scenes in place of all the others, so of the objects
/// only those that outlive every load can be kept from one stage to the next: <see cref="Lasting"/> counts them, their
/// components and the handlers that they and the static events hold. The stage's own scenes come and go with its map
/// and its waves, and are counted only to be shown.
/// </summary>
sealed record Census(
    int Stages, double ManagedMb, double ResidentMb, int Objects, int Components, int Pooled, int Machines,
    Census.Outliving Lasting, int AtlasPages, Dictionary<string, int> Collections)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    const double Megabyte = 1 << 20;

    static readonly FieldInfo[] StaticFields = [.. AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.GetName().Name?.StartsWith("Brasswick", StringComparison.Ordinal) == true)
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral)];

    /// <summary>Collects all garbage first, and prints a line.</summary>
    public static Census Take(int stages)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var objects = Scenes.Roots.Concat([.. Scenes.Persistent.Roots]).Distinct()
            .SelectMany(root => root.Tree(includeInactive: true)).ToList();
        var lasting = Scenes.Persistent.Roots.SelectMany(root => root.Tree(includeInactive: true)).ToList();
        var lastingComponents = lasting.SelectMany(each => each.Components).ToList();
        var census = new Census(
            stages,
            Math.Round(GC.GetTotalMemory(forceFullCollection: false) / Megabyte, 1),
            Math.Round(Process.GetCurrentProcess().WorkingSet64 / Megabyte, 1),
            objects.Count,
            objects.Sum(each => each.Components.Count),
            objects.Count(each => each.Parent?.Name.StartsWith("[Pool", StringComparison.Ordinal) == true),
            Machine.Running.Length,
            new Outliving(
                lasting.Count, lastingComponents.Count, StaticListeners() + lastingComponents.Sum(ListenersOf)),
            Engine.Rendering.AtlasPages.All.Count,
            StaticCollections());
        Console.WriteLine(
            $"after {stages,3} stages: {census.ManagedMb,6} MB managed, {census.ResidentMb,6} MB resident,"
            + $" {census.Objects,6} objects, {census.Components,6} components, {census.Pooled,5} pooled,"
            + $" {census.Machines,3} machines, {census.AtlasPages,2} atlas pages; lasting {census.Lasting.Objects}"
            + $" objects, {census.Lasting.Components} components, {census.Lasting.Listeners} listeners");
        Console.WriteLine($"    largest pools: {string.Join(", ", LargestPools(objects))}");
        return census;
    }

    static IEnumerable<string> LargestPools(List<SceneObject> objects) => objects
        .Where(each => each.Parent?.Name.StartsWith("[Pool", StringComparison.Ordinal) == true)
        .GroupBy(each => each.Name)
        .OrderByDescending(group => group.Count())
        .Take(6)
        .Select(group => $"{group.Key} {group.Count()}");

    /// <summary>Those of the component's own signals.</summary>
    static int ListenersOf(Component component) => TypePlan.Of(component.GetType()).Members
        .Where(member => IsSignal(member.Type))
        .Sum(member => member.Get(component) is { } signal
            ? (int)signal.GetType().GetProperty(nameof(Signal.ListenerCount))!.GetValue(signal)!
            : 0);

    static bool IsSignal(Type? type) => type is not null
        && ((type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SignalBase<>)) || IsSignal(type.BaseType));

    static int StaticListeners() => StaticFields.Sum(ListenersOn);

    /// <summary>
    /// Those of a static field that holds a delegate or an event struct; none for any other, which is not read, lest
    /// the reading start its type.
    /// </summary>
    internal static int ListenersOn(FieldInfo field) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate)) && !field.FieldType.IsAssignableTo(typeof(IZirkAction))
            ? 0
            : field.GetValue(null) switch
            {
                Delegate listeners => listeners.GetInvocationList().Length,
                IZirkAction action => action.ListenerCount,
                _ => 0,
            };

    static Dictionary<string, int> StaticCollections() => StaticFields
        .Where(field => field.FieldType.IsAssignableTo(typeof(ICollection)))
        .Select(field => (Name: $"{field.DeclaringType!.Name}.{field.Name}", (field.GetValue(null) as ICollection)?.Count))
        .Where(each => each.Count is not null)
        .GroupBy(each => each.Name)
        .ToDictionary(group => group.Key, group => group.Sum(each => each.Count!.Value));

    /// <summary>What outlives every scene load.</summary>
    public sealed record Outliving(int Objects, int Components, int Listeners);
}
