/*
 * Parses a comma-separated text of key and value pairs and writes each change straight into the
 * given EnemyState. The public Apply splits the text, the second picks enum or number handling by
 * the key, and the third does the arithmetic. Nothing is rolled back: pairs that were understood
 * stay applied even when the result is false.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// A track node's changes to its enemy, such as "hp:2, dmg+:5, type:shield", applied from left to right.
/// </summary>
static class EnemyModifiers
{
    /// <returns>False when a pair was skipped because its key or value means nothing.</returns>
    public static bool Apply(string? modifiers, EnemyState state)
    {
        if (string.IsNullOrEmpty(modifiers)) return true;
        bool understood = true;
        // Order counts: from 100 health, "hp:2,hp+:5" gives 205 but "hp+:5,hp:2" gives 210.
        foreach (string pair in modifiers.Replace(" ", "").ToLowerInvariant().Split(','))
        {
            understood &= pair.Split(':') is [var key, var value] && Apply(key, value, state);
        }
        return understood;
    }

    static bool Apply(string key, string value, EnemyState state) => key switch
    {
        "type" => value != "titan" && TrySet(value, ref state._type),
        "pos" => TrySet(value, ref state._posType),
        "posspawn" => TrySet(value, ref state._spawnPosType),
        _ => float.TryParse(value, out float number) && Apply(key, number, state),
    };

    static bool Apply(string key, float value, EnemyState state)
    {
        switch (key)
        {
            case "hp+": state._fullHp += value; break;
            case "hp": state._fullHp *= value; break;
            case "dmg+": state._damage += value; break;
            case "dmg": state._damage *= value; break;
            // The field is an interval, so more attack speed means subtracting or dividing:
            // "atkspd:2" halves it.
            case "atkspd+": state._attackInterval -= value; break;
            case "atkspd": state._attackInterval /= value; break;
            case "spd+": state._moveSpeed += value; break;
            case "spd": state._moveSpeed *= value; break;
            case "tier+": state._tier += value; break;
            case "tier": state._tier *= value; break;
            default: return false;
        }
        return true;
    }

    static bool TrySet<T>(string name, ref T field) where T : struct, Enum
    {
        // Enum.TryParse also accepts numbers, and would take "7" even if no member has that value;
        // the letter check keeps those out.
        if (!name.All(char.IsLetter) || !Enum.TryParse(name, ignoreCase: true, out T member)) return false;
        field = member;
        return true;
    }
}
