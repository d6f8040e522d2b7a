using static System.Runtime.InteropServices.CollectionsMarshal;

namespace ZirkPackage;

// Random choice. Everything follows the game's seed except PickRandom and ShuffleList.
public static partial class Utility
{
    const float WindowSearchStart = -1_000_000;

    static Random? _sideDice;

    static Utility() => Statics.OnReset(() => _sideDice = null);

    // Apart from the game's dice, which are reseeded for maps and lighting. A replay on a fixed calendar still agrees.
    static Random SideDice => _sideDice ??= new Random(Platform.LocalNow.Ticks.GetHashCode());

    /// <summary>An index, with a chance in proportion to its weight. The last one when all are 0.</summary>
    public static int GetRandSelect(int[] weight) => SelectWhole(weight);

    /// <inheritdoc cref="GetRandSelect(int[])"/>
    public static int GetRandSelect(List<int> weight) => SelectWhole(AsSpan(weight));

    /// <summary>An index, with a chance in proportion to its weight. The first one when all are 0.</summary>
    public static int GetRandSelect(float[] weight) => SelectFractional(weight, tieSelects: false);

    /// <inheritdoc cref="GetRandSelect(int[])"/>
    public static int GetRandSelect(List<float> weight) => SelectFractional(AsSpan(weight), tieSelects: true);

    /// <summary>The index of any entry that is less than the window below the largest; -1 without entries.</summary>
    public static int GetRandTopSelect(float[]? weight, float window = 1) => SelectNear(weight, window, 1);

    public static int GetRandTopSelect(List<float>? weight, float window = 1) => SelectNear(AsSpan(weight), window, 1);

    /// <summary>The index of any entry that is less than the window above the smallest; -1 without entries.</summary>
    public static int GetRandLowSelect(float[]? weight, float window = 1) => SelectNear(weight, window, -1);

    public static int GetRandLowSelect(List<float>? weight, float window = 1) => SelectNear(AsSpan(weight), window, -1);

    public static bool GetRandRatio(float ratio) => Dice.Float() < ratio;

    public static T PickRandom<T>(this IReadOnlyList<T> enumerable) => enumerable[SideDice.Next(enumerable.Count)];

    /// <summary>Moves the items to a new list in random order, and leaves the given one empty.</summary>
    public static List<T> ShuffleList<T>(List<T> inputList)
    {
        List<T> shuffled = [.. inputList];
        SideDice.Shuffle(AsSpan(shuffled));
        inputList.Clear();
        return shuffled;
    }

    static int SelectWhole(ReadOnlySpan<int> weights)
    {
        int total = Total(weights);
        return Select(weights, total, Dice.Int(0, total), tieSelects: true);
    }

    static int SelectFractional(ReadOnlySpan<float> weights, bool tieSelects)
    {
        float total = Total(weights);
        return Select(weights, total, Dice.Float(0, total), tieSelects);
    }

    static T Total<T>(ReadOnlySpan<T> weights) where T : INumber<T>
    {
        T total = T.Zero;
        foreach (T weight in weights) total += weight;
        return total;
    }

    static int Select<T>(ReadOnlySpan<T> weights, T total, T draw, bool tieSelects) where T : INumber<T>
    {
        for (int i = weights.Length - 1; i > 0; i--)
        {
            total -= weights[i];
            if (draw > total || (tieSelects && draw == total)) return i;
        }
        return 0;
    }

    /// <param name="sign">1 to look near the largest weight, -1 near the smallest.</param>
    static int SelectNear(ReadOnlySpan<float> weights, float window, float sign)
    {
        if (weights.IsEmpty) return -1;

        float best = WindowSearchStart;
        foreach (float weight in weights) best = MathF.Max(best, sign * weight);
        int candidates = 0;
        foreach (float weight in weights) candidates += sign * weight > best - window ? 1 : 0;

        int toSkip = Dice.Int(0, candidates);
        for (int i = weights.Length - 1; i > 0; i--)
        {
            if (sign * weights[i] > best - window && toSkip-- == 0) return i;
        }
        return 0;
    }
}
