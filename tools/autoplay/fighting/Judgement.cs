namespace Tools;

/// <summary>
/// A player's sense of how far things are. Each enemy is judged nearer or farther than it is by a share of its own;
/// one that looks about as far as the gun reaches is worth a try, and once the HUD has said that a shot at it was out of
/// range, it is judged just beyond the reach, and nearer as it comes on.
/// </summary>
sealed class Judgement(Skill skill, Random dice)
{
    /// <summary>How far past the reach a mark is believed to be that a shot fell short of.</summary>
    const float PastReach = 1.05f;

    readonly Dictionary<object, float> _errors = [];
    /// <summary>The enemies that a shot was said to be out of range of.</summary>
    readonly HashSet<object> _told = [];

    public float DistanceTo(Mark mark, Vector3 eyes) => Vector3.Distance(mark.Point, eyes) * ErrorOf(mark);

    /// <summary>
    /// Whether a shot may reach it: it is judged within the reach, or not so far beyond it that its own misjudging could
    /// not account for that, and no shot at it has been said to be out of range since it looked that far.
    /// </summary>
    public bool IsWorthATry(Mark mark, Vector3 eyes, float reach) =>
        DistanceTo(mark, eyes) < (_told.Contains(KeyOf(mark)) ? reach : reach * (1 + skill.Misjudging));

    /// <summary>Believes the mark to be past the reach, where it was believed nearer.</summary>
    public void PutBeyond(Mark mark, Vector3 eyes, float reach)
    {
        float distance = Vector3.Distance(mark.Point, eyes);
        _told.Add(KeyOf(mark));
        if (distance > 0 && distance * ErrorOf(mark) < reach * PastReach)
            _errors[KeyOf(mark)] = reach * PastReach / distance;
    }

    /// <summary>Forgets what it judged, for a new stage.</summary>
    public void Clear()
    {
        _errors.Clear();
        _told.Clear();
    }

    float ErrorOf(Mark mark)
    {
        object key = KeyOf(mark);
        if (!_errors.TryGetValue(key, out float error))
            _errors[key] = error = 1 + skill.Misjudging * (2 * dice.NextSingle() - 1);
        return error;
    }

    static object KeyOf(Mark mark) => (object?)mark.Body?.Enemy ?? mark.Thing;
}
