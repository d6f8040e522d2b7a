namespace Tools;

/// <summary>
/// A player's sense of how far things are. Each enemy is judged nearer or farther than it is by a share of its own;
/// once the HUD has said that a shot at it was out of range, it is judged just beyond the gun's reach, and nearer as
/// it comes on.
/// </summary>
sealed class Judgement(Skill skill, Random dice)
{
    /// <summary>How far past the reach a mark is believed to be that a shot fell short of.</summary>
    const float PastReach = 1.05f;

    readonly Dictionary<object, float> _errors = [];

    public float DistanceTo(Mark mark, Vector3 eyes) => Vector3.Distance(mark.Point, eyes) * ErrorOf(mark);

    /// <summary>Believes the mark to be past the reach, where it was believed nearer.</summary>
    public void PutBeyond(Mark mark, Vector3 eyes, float reach)
    {
        float distance = Vector3.Distance(mark.Point, eyes);
        if (distance > 0 && distance * ErrorOf(mark) < reach * PastReach)
            _errors[KeyOf(mark)] = reach * PastReach / distance;
    }

    /// <summary>Forgets what it judged, for a new stage.</summary>
    public void Clear() => _errors.Clear();

    float ErrorOf(Mark mark)
    {
        object key = KeyOf(mark);
        if (!_errors.TryGetValue(key, out float error))
            _errors[key] = error = 1 + skill.Misjudging * (2 * dice.NextSingle() - 1);
        return error;
    }

    static object KeyOf(Mark mark) => (object?)mark.Body?.Enemy ?? mark.Thing;
}
