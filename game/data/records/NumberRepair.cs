using System.Collections;
using System.Reflection;

namespace ZirkPackage.Brasswick;

/// <summary>
/// Sets back to its default each number of a loaded root that the game cannot work with: a date that the calendar
/// cannot hold, a value that is not finite, a negative count or level, and an index past its table. Such a number
/// comes only from a damaged file, and it would stop the calendar, throw at every use or index past a table. What is
/// merely unusual, such as a balance or a score, is the player's and stays. Each number's range is declared on its
/// field; the few that depend on a table or on other numbers are mended at the end, by name.
/// </summary>
sealed class NumberRepair
{
    // The range of an OLE Automation date, outside which the calendar throws.
    const double FirstDate = -657435, PastLastDate = 2958466;

    // Far beyond any career, whose last achievement is a frontier of a thousand stages, and still within what a battle
    // can prepare: a stage draws as many hordes as its number.
    const int MostStages = 1_000_000;

    const BindingFlags Saved = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Of the player and the two bots in a fresh record.
    static readonly int[] FreshStands = [1, 0, 2];

    readonly List<string> _repaired = [];

    /// <summary>Runs before the rest of the repair, which already reads some of these numbers.</summary>
    /// <returns>True when anything was set back, which is logged in one line.</returns>
    public static bool Run(UserData root)
    {
        var repair = new NumberRepair();
        repair.Record(root, "");
        repair.Dependent(root);
        if (repair._repaired.Count == 0) return false;
        string repaired = string.Join(", ", repair._repaired);
        Log.Warning($"The save held numbers that the game cannot use, now set back: {repaired}");
        return true;
    }

    public static bool IsDate(double date) => date is > FirstDate and < PastLastDate;

    /// <summary>The saved fields of a record, which the game's own records are made of.</summary>
    internal static IEnumerable<FieldInfo> FieldsOf(Type record) => record.GetFields(Saved)
        .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)));

    /// <summary>A class or struct of the game's own that a save holds, whose numbers are looked into.</summary>
    internal static bool IsRecord(Type type) =>
        type.Assembly == typeof(NumberRepair).Assembly && !type.IsEnum && type.IsDefined(typeof(SerializableAttribute));

    /// <summary>The element of a list or an array; else the type itself.</summary>
    internal static Type ItemOf(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : type;

    /// <summary>A field whose range is its own business, or of the repair named on it.</summary>
    internal static bool IsLeftAlone(FieldInfo field) =>
        field.IsDefined(typeof(AnyValueAttribute)) || field.IsDefined(typeof(MendedAttribute));

    /// <summary>Mends a record in place. A struct is mended in its box, which the caller stores back.</summary>
    void Record(object record, string path)
    {
        foreach (FieldInfo field in FieldsOf(record.GetType()))
        {
            if (IsLeftAlone(field) || field.GetValue(record) is not { } value) continue;
            string name = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (Number(field, value, name) is { } mended) field.SetValue(record, mended);
            else if (IsRecord(field.FieldType)) field.SetValue(record, Boxed(value, name));
            else if (value is IList items && IsRecord(ItemOf(field.FieldType)))
            {
                for (int i = 0; i < items.Count; i++)
                {
                    if (items[i] is { } item) items[i] = Boxed(item, $"{name}[{i}]");
                }
            }
        }
    }

    object Boxed(object record, string path)
    {
        Record(record, path);
        return record;
    }

    /// <summary>The field's value as mended, or null when the field is not a number.</summary>
    object? Number(FieldInfo field, object value, string name)
    {
        bool isCount = field.IsDefined(typeof(CountAttribute));
        bool isDate = field.IsDefined(typeof(DateAttribute));
        bool isMeasure = field.IsDefined(typeof(MeasureAttribute));
        switch (value)
        {
            case int count: return isCount && count < 0 ? Note(name, count, 0) : count;
            case long count: return isCount && count < 0 ? Note(name, count, 0L) : count;
            case ObservableInt count when isCount && count.Value < 0:
                Note(name, count.Value, count.Value = 0);
                return count;
            case ObservableLong count when isCount && count.Value < 0:
                Note(name, count.Value, count.Value = 0);
                return count;
            case ObservableDouble date when isDate && !IsDate(date.Value):
                Note(name, date.Value, date.Value = 0);
                return date;
            case double date when isDate: return IsDate(date) ? date : Note(name, date, 0.0);
            case float measure when isMeasure:
                return float.IsFinite(measure) && measure >= 0 ? measure : Note(name, measure, 0f);
            case Dictionary<string, int> tally when isCount:
                foreach (string key in tally.Where(count => count.Value < 0).Select(count => count.Key).ToArray())
                    Note($"{name}[{key}]", tally[key], tally[key] = 0);
                return tally;
            case ObservableInt or ObservableLong or ObservableDouble or ObservableFloat or double or float
                or Dictionary<string, int>:
                return value;
            default: return null;
        }
    }

    /// <summary>The numbers whose range is a table's, or another number's, or the gunner's.</summary>
    void Dependent(UserData root)
    {
        // 0 would mean that the game had never been started, and welcome the player again.
        if (!IsDate(root._recentLoginTime))
        {
            double now = Platform.LocalNow.ToOADate();
            Note(nameof(root._recentLoginTime), root._recentLoginTime, root._recentLoginTime = now);
        }
        if (root._gameData is { } run) Run(run);
        if (root._infinityGameData is { } endless) Endless(endless);
    }

    void Run(GameData run)
    {
        const string Name = nameof(UserData._gameData);
        if (run._difficult < 0 || run._difficult >= PrefBrasswick.Instance._difficult.Length)
            Note($"{Name}._difficult", run._difficult, run._difficult = 0);
        foreach (var gun in run._gun?.SelectMany(list => list?._value ?? []) ?? [])
        {
            // The battle takes in hand any gun whose state is not a blueprint's, and other steps only a built one:
            // as built, such a gun is what both take it for, and a run is never left without a gun to hold.
            if (gun is { _state: not (GunData.Blueprint or GunData.Built) })
                Note($"{Name}._gun[{gun._id}]._state", gun._state, gun._state = GunData.Built);
        }
    }

    void Endless(InfinityGameData endless)
    {
        const string Name = nameof(UserData._infinityGameData);
        ref var frontier = ref endless._newChallangeStageNum;
        if (frontier.Value is < 0 or > MostStages)
            Note($"{Name}._newChallangeStageNum", frontier.Value, frontier.Value = 0);
        // The stage to play is never beyond the frontier, which a new stage plays.
        ref var current = ref endless._currentStageNum;
        if (current.Value < 0) Note($"{Name}._currentStageNum", current.Value, current.Value = 0);
        if (current.Value > frontier.Value)
            Note($"{Name}._currentStageNum", current.Value, current.Value = frontier.Value);
        // The day is the index of its reward.
        if (endless._attendanceDay < 0 || endless._attendanceDay >= PrefInfinity.Instance._attendanceRewards.Length)
            Note($"{Name}._attendanceDay", endless._attendanceDay, endless._attendanceDay = 0);

        if (endless._playerStats is { } player)
            Stand(ref player._posIndex, $"{Name}._playerStats._posIndex", FreshStands[0]);
        for (int i = 0; i < (endless._botStats?.Count ?? 0); i++)
        {
            if (endless._botStats![i] is not { } bot) continue;
            int fresh = FreshStands[Math.Min(i + 1, InfinityGameData.BotCount)];
            Stand(ref bot._posIndex, $"{Name}._botStats[{i}]._posIndex", fresh);
        }
    }

    /// <summary>The rest of the repair then parts two gunners that share a stand.</summary>
    void Stand(ref int stand, string name, int fresh)
    {
        if (stand is < 0 or >= InfinityGameData.GunnerCount) Note(name, stand, stand = fresh);
    }

    T Note<T>(string name, T was, T now)
    {
        _repaired.Add(FormattableString.Invariant($"{name} {was} -> {now}"));
        return now;
    }
}
