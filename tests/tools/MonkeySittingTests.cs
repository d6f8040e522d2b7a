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
    /// A sitting that plays the campaign leaves the monkey what the player who knows the way would pass by, also where
    /// that player is far in: the coming back that a novice buys for its lost run by a video; the tips of a fight, the
    /// gun switch and the video that pays for an upgrade of an expert some stages in, and the screens after the first
    /// boss, which an expert as slow as this one came to only after its share of the sitting; and the first boss on the
    /// map that an expert leaves as soon as it is within reach.
    /// </summary>
    [Theory]
    [InlineData("--guided=Novice", "15", new[] { "/menuCompleteFailed/report//video", "/menuResurrection/next" })]
    [InlineData("--guided=Expert", "37",
        new[]
        {
            "/tipWeaponSwitching/box/body/next", "/menuEquip/box/body/Rifle/gun0", "/dlgGunUpgrade//drawer//byVideo/video",
            "/dlgDiscoverCredit/next", "/tipPUpgrade/box/body/next",
        })]
    [InlineData("--guided=Expert --to-the-boss=true", "19", new[] { "/menuStageMap/overlay/areas/areaMarker0/point9" })]
    public void A_sitting_that_plays_the_campaign_leaves_the_monkey_what_its_player_passes_by_far_in(
        string guide, string seed, string[] expected)
    {
        string[] buttons = ButtonsSeenBy(["--sitting=480", "--rich=false", .. guide.Split(' '), "--seed", seed]);

        foreach (string button in expected)
            Assert.Contains(buttons, each => each.EndsWith(button, StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops in the endless lobby first leaves the monkey gunners that carry more than one gun,
    /// which a rich save whose monkey only buys at random seldom or never comes to.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_first_leaves_the_monkey_a_gunner_with_a_second_gun()
    {
        string[] buttons = ButtonsSeenBy("--sitting=300", "--rich=true", "--shops=true", "--seed", "2");

        Assert.Contains(buttons,
            button => button.EndsWith("/menuInfinityGunPrepare/body/gunner0/guns/gun1", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops and then defends arms the bots first and opens the gun switch of its fights for the
    /// monkey, which so chooses among a bot's guns there: a switch that the player's own reasons never open. Begun
    /// shortly before midnight, as a shopping seed's sittings are, it has the next day's gun from the calendar too, and
    /// so both bots carry two.
    /// </summary>
    [Fact]
    public void A_sitting_that_defends_leaves_the_monkey_the_gun_switch_with_a_bots_second_gun()
    {
        string[] buttons = ButtonsSeenBy(
            "--sitting=360", "--rich=true", "--shops=true", "--defends=true", "--seed=5", "--date=2030-03-04T23:58:30");

        foreach (string bot in (string[])["bot0", "bot1"])
        {
            Assert.Contains(buttons,
                button => button.EndsWith($"/menuInfEquip/box/body/{bot}/gun1", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A sitting that plays again the input of one from the same start, fights and all, comes to where that one saw a
    /// button late in its run and left it unpressed, and judges it there: how a run comes back to a button that one
    /// seed met once.
    /// </summary>
    [Fact]
    public void A_sitting_given_the_input_of_one_from_the_same_start_comes_to_a_button_that_it_left_and_judges_it()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string[] campaign = ["--rich=false", "--guided=Average", "--seed", "3"];
            string memory = Path.Combine(folder.FullName, "memory.json"), input = Path.Combine(folder.FullName, "input");
            var first = Sitting([.. campaign, "--sitting=240", $"--memory={memory}", $"--record={input}"],
                Directory.CreateDirectory(Path.Combine(folder.FullName, "first")));
            var (button, frame) = first.Figures["firstSeen"]!.AsObject()
                .Select(pair => (pair.Key, Frame: pair.Value![nameof(Monkey.Sighting.Frame)]!.GetValue<int>()))
                .MaxBy(each => each.Frame);
            Assert.True(frame > 0);

            var again = Sitting(
                [.. campaign, "--sitting=30", $"--memory={memory}", $"--retrace={input}", $"--frame={frame}", $"--judge={button}"],
                Directory.CreateDirectory(Path.Combine(folder.FullName, "again")));

            Assert.Equal(1, again.Number("cameBack"));
            var presses = again.Figures["presses"]![button]!.AsArray().GetValues<int>().ToArray();
            Assert.True(presses[1] > 0 || presses[0] >= DeadEnds.LeastPresses, $"{button}: {string.Join('/', presses)}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string[] ButtonsSeenBy(params string[] arguments)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            return [.. Sitting(arguments, data).Names("buttons")];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Plays one sitting as its own process on the save in the folder, which it must pass.</summary>
    static ToolProcess Sitting(string[] arguments, DirectoryInfo data)
    {
        var sitting = ToolProcess.RunWithin(TimeSpan.FromMinutes(3), ["monkey", .. arguments, "--data-dir", data.FullName]);
        Assert.True(sitting.Passed, string.Join('\n', sitting.Lines));
        return sitting;
    }
}
