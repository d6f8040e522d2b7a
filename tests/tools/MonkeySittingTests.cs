using Tools;

namespace Tests;

public sealed class MonkeySittingTests
{
    /// <summary>
    /// A sitting that plays the campaign leaves its run to the monkey at the map, some stages in, where a player who only
    /// played it through would show the monkey nothing but the screens that it passes by.
    /// </summary>
    [Fact]
    public void A_sitting_that_plays_the_campaign_leaves_the_monkey_a_run_some_stages_in()
    {
        string[] buttons = ButtonsSeenBy("--sitting=240", "--rich=false", "--guided=Average", "--seed", "3");

        Assert.Contains(buttons, button => button.Contains("/menuStageMap/overlay/areas/", StringComparison.Ordinal));
        // The preparation of an attack, which the player who knows the way passes through alone.
        Assert.Contains(buttons, button => button.Contains("/menuBattleReadyTab/", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops in the endless lobby first leaves the monkey gunners that carry more than one gun,
    /// which a rich save whose monkey only buys at random seldom or never comes to.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_first_leaves_the_monkey_a_gunner_with_a_second_gun()
    {
        string[] buttons = ButtonsSeenBy("--sitting=200", "--rich=true", "--shops=true", "--seed", "1");

        Assert.Contains(buttons,
            button => button.EndsWith("/menuInfinityGunPrepare/body/gunner0/guns/gun1", StringComparison.Ordinal));
    }

    /// <summary>Plays one sitting as its own process on a new save, which it must pass.</summary>
    static string[] ButtonsSeenBy(params string[] arguments)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            var sitting = ToolProcess.RunWithin(TimeSpan.FromMinutes(3),
                ["monkey", .. arguments, "--data-dir", data.FullName]);
            Assert.True(sitting.Passed, string.Join('\n', sitting.Lines));
            return [.. sitting.Names("buttons")];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
