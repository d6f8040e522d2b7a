/*
 * Maps the words of a script line to a static method and calls it. The table of steps is gathered
 * once, by reflection over this assembly, so a method becomes a step by its attribute alone. Take
 * picks the step, has Argument turn the words that are left into parameters, and invokes the
 * method; Help lists the same table.
 */
using System.Reflection;

namespace Tools;

/// <summary>
/// Makes a static method a step of scripts. It takes the <see cref="Journey"/>, and then the line's other words.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StepAttribute(string words, string help) : Attribute
{
    public string[] Words { get; } = words.Split(' ');

    public string Help => help;
}

/// <summary>The steps that scripts can take.</summary>
static class Steps
{
    static readonly (StepAttribute Step, MethodInfo Method)[] All =
    [
        .. from type in typeof(Steps).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from step in method.GetCustomAttributes<StepAttribute>()
           select (step, method),
    ];

    public static IEnumerable<string> Help => All.Select(each =>
        $"  {string.Join(' ', [.. each.Step.Words, .. each.Method.GetParameters()[1..].Select(Usage)]),-44}"
        + each.Step.Help);

    /// <summary>
    /// The step with the most matching words wins: "click at 10 20" matches both "click" and "click
    /// at", and goes to the latter with two words left.
    /// </summary>
    public static void Take(Journey journey, string[] words)
    {
        (StepAttribute step, MethodInfo method) = All.Where(each => words.AsSpan().StartsWith(each.Step.Words))
            .OrderByDescending(each => each.Step.Words.Length).FirstOrDefault();
        // With no match, FirstOrDefault gives a pair of nulls.
        if (step is null) throw new ToolException("there is no such step (./dev drive --help lists them)");

        ParameterInfo[] parameters = method.GetParameters()[1..];
        string[] given = words[step.Words.Length..];
        // Only a last parameter of type string[] may take more words than there are parameters.
        if (given.Length > parameters.Length && parameters.LastOrDefault()?.ParameterType != typeof(string[]))
            throw new ToolException("there are too many words (quote a text with spaces)");

        // Each parameter gets the words from its own position on. For "arm gunner 1 a b", gunner
        // sees 1, a, b and reads the first; guns sees a, b and takes both.
        object?[] arguments =
            [journey, .. parameters.Select((parameter, index) => Argument(parameter, given.Skip(index).ToArray()))];
        // Without this flag a step's ToolException would arrive wrapped in a
        // TargetInvocationException.
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    static string Usage(ParameterInfo parameter) =>
        parameter.IsOptional ? $"[{parameter.Name!.ToUpperInvariant()}]" : parameter.Name!.ToUpperInvariant();

    /// <summary>
    /// The array case comes first, so an array without words is passed as empty and not reported as
    /// missing.
    /// </summary>
    static object? Argument(ParameterInfo parameter, string[] words) => (words, parameter.ParameterType) switch
    {
        (_, var type) when type == typeof(string[]) => words,
        ([], _) =>
            parameter.IsOptional ? parameter.DefaultValue : throw new ToolException($"{Usage(parameter)} is missing"),
        (_, var type) => Values.Parse(words[0], type),
    };
}
