namespace ZirkPackage.Brasswick;

// Each number of a saved record says here what a damaged file may not leave in it, and NumberRepair reads that. A
// test fails for a number that says nothing, so that no new field goes unchecked.

/// <summary>A count or a level: a negative one is set to 0. On a tally, each count.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class CountAttribute : Attribute;

/// <summary>An OLE date: one that the calendar cannot hold is set to 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class DateAttribute : Attribute;

/// <summary>A length or a time: one that is not finite, or is negative, is set to 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class MeasureAttribute : Attribute;

/// <summary>Any value is the player's, however unusual, such as a balance or a score, and stays.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class AnyValueAttribute : Attribute;

/// <summary>
/// Its range depends on a table, on other numbers or on whom it belongs to, and the repair that is named mends it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class MendedAttribute(string by) : Attribute
{
    public string By => by;
}
