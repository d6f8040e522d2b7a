using System.Reflection;
using System.Text;

namespace ZirkPackage;

/// <summary>The framework's toolbox.</summary>
public static partial class Utility
{
    const BindingFlags PublicFields = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>
    /// Shared by the formatters, on the main thread only: empty it, fill it and take its text at once.
    /// </summary>
    public static readonly StringBuilder stringBuilder = new(128);

    /// <summary>A component on a new object that outlives every scene load.</summary>
    public static T CreatePersistent<T>(string name) where T : Component
    {
        var owner = new SceneObject(name);
        owner.Persist();
        return owner.Add<T>();
    }

    /// <inheritdoc cref="DeepClone"/>
    public static T Clone<T>(T source) => SavedShape.IsSerializable(typeof(T))
        ? DeepClone(source)
        : throw new ArgumentException("The type must be serializable.", nameof(source));

    /// <summary>What saving and loading would give: a copy of everything that is saved, without listeners.</summary>
    public static T DeepClone<T>(T obj) => (T)new GraphCopier().Copy(obj)!;

    public static T CopyComponent<T>(T original, SceneObject destination) where T : Component
    {
        var copy = (T)destination.Add(original.GetType());
        CopyFields(original.GetType().GetFields(PublicFields), original, copy);
        return copy;
    }

    public static void CopyValue(Type type, object source, object destination) =>
        CopyFields(type.GetFields(PublicFields | BindingFlags.NonPublic), source, destination);

    /// <summary>The number of midnights between the two; negative when the second is earlier.</summary>
    public static int GetDayDifferent(DateTime fromDay, DateTime toDay) => (toDay.Date - fromDay.Date).Days;

    /// <summary>For two OLE Automation dates.</summary>
    public static int GetDayDifferent(double fromDay, double toDay) =>
        GetDayDifferent(DateTime.FromOADate(fromDay), DateTime.FromOADate(toDay));

    public static IEnumerator<Wait> WaitForRealSeconds(float time)
    {
        if (time > 0) yield return Wait.RealSeconds(time);
    }

    /// <summary>The text's digits read as one number; -1 when there are none or too many.</summary>
    public static int FindNumber(string str) =>
        int.TryParse(string.Concat(str.Where(char.IsDigit)), out int number) ? number : -1;

    /// <summary>How far the value lies along the line: 0 at a and 1 at b, not clamped.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        Vector3.Dot(value - a, b - a) / (b - a).LengthSquared();

    public static T OfLast<T>(this IReadOnlyList<T> list) => list[^1];

    /// <summary>Adds the missing keys with the value 0.</summary>
    public static Dictionary<string, int> DictionaryInit(Dictionary<string, int>? dic, params string[] keys)
    {
        dic ??= [];
        foreach (string key in keys) dic.TryAdd(key, 0);
        return dic;
    }

    /// <summary>Appends the missing items.</summary>
    public static List<string> ListInit(List<string>? list, params string[] items)
    {
        list ??= [];
        list.AddRange([.. items.Except(list)]);
        return list;
    }

    static void CopyFields(FieldInfo[] fields, object source, object destination)
    {
        foreach (FieldInfo field in fields) field.SetValue(destination, field.GetValue(source));
    }
}
