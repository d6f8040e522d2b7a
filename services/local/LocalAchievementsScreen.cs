/*
 * Clones one card per achievement into a list and writes a tally of those unlocked. The screen
 * looks up each unlock date, and the card turns the date, or its absence, into text, visible parts
 * and tint.
 */
namespace ZirkPackage.Brasswick;

public sealed class LocalAchievementsScreen : MenuWithTween<LocalAchievementsScreen>
{
    public required SceneObject list;
    public required LocalAchievementCard cardTemplate;
    public required Label tally;

    public void Show(LocalServiceTables.Achievement[] achievements, Dictionary<string, DateTime> unlocked)
    {
        list.ClearImmediate();
        foreach (var achievement in achievements)
        {
            // No entry becomes null, which the card reads as locked, rather than a default date.
            DateTime? day = unlocked.TryGetValue(achievement.id, out DateTime when) ? when : null;
            cardTemplate.Owner.Clone(list).Require<LocalAchievementCard>().Show(achievement, day);
        }
        // Counts over the achievements given, so an unlocked id that is not among them does not
        // raise the tally.
        tally.Text = $"{achievements.Count(each => unlocked.ContainsKey(each.id))} / {achievements.Length}";
    }
}

public sealed class LocalAchievementCard : Component
{
    public required Image icon;
    public required Label title, goal, date;
    public required SceneObject whenUnlocked, whileLocked;

    /// <summary>Laid over the icon and the title while it is locked.</summary>
    public Colour lockedTint;

    public void Show(LocalServiceTables.Achievement achievement, DateTime? unlocked)
    {
        icon.Sprite = achievement.icon;
        title.Text = Localization.Get(achievement.title);
        goal.Text = Localization.Get(achievement.goal);
        // A null date formats as empty text.
        date.Text = $"{unlocked:yyyy-MM-dd}";
        whenUnlocked.SetActive(unlocked is not null);
        whileLocked.SetActive(unlocked is null);
        // Multiplies the colours already there, so it relies on a fresh clone: a second call on a
        // locked card would tint it again.
        if (unlocked is null) (icon.Colour, title.Colour) = (icon.Colour * lockedTint, title.Colour * lockedTint);
    }
}
