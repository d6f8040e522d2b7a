namespace Tools;

/// <summary>
/// Finds, over all the sittings of a run, the dead ends that a player meets at once: a button that, pressed while it
/// could be used, never changed anything that a player sees, and a run that never got past its first scene.
/// </summary>
static class DeadEnds
{
    /// <summary>
    /// So many presses of a usable button with no effect are no bad luck. A button that only works at times, such as one
    /// whose menu is closing or a change that something else undid at once, leads somewhere on one of them.
    /// </summary>
    public const int LeastPresses = 4;

    /// <summary>
    /// A press of a dead button now and then meets a change that was on its way, such as the end of a menu's arrival.
    /// The clean game's buttons change what is shown on half their presses or more.
    /// </summary>
    public const double MostShareOfDeadEnd = 0.1;

    /// <summary>
    /// So many presses that changed what is shown are no chance: a dead button meets a change on its way but seldom, so
    /// one whose only change may have been such is pressed on until it has changed again or is told dead.
    /// </summary>
    public const int ChangesBeyondChance = 2;

    /// <summary>The presses of each button over all sittings, by its path.</summary>
    public static Dictionary<string, Presses> Sum(IEnumerable<IReadOnlyDictionary<string, Presses>> sittings)
    {
        Dictionary<string, Presses> all = new(StringComparer.Ordinal);
        foreach (var (button, presses) in sittings.SelectMany(sitting => sitting))
            all[button] = all.GetValueOrDefault(button) + presses;
        return all;
    }

    public static IEnumerable<string> Faults(
        IReadOnlyDictionary<string, Presses> presses, IReadOnlyCollection<string> scenesSeen)
    {
        if (scenesSeen.Count == 1)
            yield return $"no sitting got past the first scene, {scenesSeen.Single()}";
        foreach (var (button, each) in presses.Where(pair => pair.Value.IsDeadEnd).OrderBy(pair => pair.Key, StringComparer.Ordinal))
            yield return $"{button} changed what is shown on {each.Changed} of {each.Times} presses";
    }

    /// <summary>How often a button was pressed while it could be used, and how often that changed what is shown.</summary>
    public readonly record struct Presses(int Times, int Changed)
    {
        public bool IsDeadEnd => Times >= LeastPresses && Changed <= Times * MostShareOfDeadEnd;

        /// <summary>
        /// Seen to change what is shown, which a dead button does not but by a rare chance that the share above
        /// allows, or pressed often enough to tell whether it is dead.
        /// </summary>
        public bool IsJudged => Changed > 0 || Times >= LeastPresses;

        /// <summary>Changed what is shown too often for a dead button, which may meet a change on its way.</summary>
        public bool IsSeenToWork => IsTold && !IsDeadEnd;

        /// <summary>Changed too often to be dead, or pressed often enough that its changes are a dead one's share.</summary>
        public bool IsTold => Changed >= ChangesBeyondChance || IsDeadEnd;

        /// <summary>The presses after which its changes so far would be a dead one's share: 4 for none, 10 for one.</summary>
        public int PressesToTell => Math.Max(LeastPresses, (int)Math.Ceiling(Changed / MostShareOfDeadEnd));

        public static Presses operator +(Presses first, Presses second) =>
            new(first.Times + second.Times, first.Changed + second.Changed);
    }
}
