using Tools;

namespace Tests;

/// <summary>
/// What single sittings of the monkey come to. Each sitting is a process of its own and takes some seconds, so the
/// class begins all of them side by side before its first test, and each test waits for its own.
/// </summary>
public sealed class MonkeySittingTests(MonkeySittingTests.Sittings sittings)
    : IClassFixture<MonkeySittingTests.Sittings>
{
    /// <summary>How many of the stages behind its frontier the lobby's map marks.</summary>
    const int MarkedStages = 7;

    static readonly string[] CampaignSomeStagesIn =
        ["--sitting=240", "--rich=false", "--guided=Average", "--seed", "3"];
    static readonly string[] Shopping = ["--sitting=480", "--rich=true", "--shops=true", "--seed", "42"];
    static readonly string[] ShoppingBriefly = ["--sitting=360", "--rich=true", "--shops=true", "--seed", "30"];
    static readonly string[] RichCampaign = ["--sitting=300", "--rich=true", "--seed", "122"];
    static readonly string[] SpentSpins = ["--sitting=300", "--rich=true", "--seed", "114"];
    static readonly string[] Tutored = ["--sitting=100", "--rich=false", "--tutored=true", "--seed", "1651446170"];
    static readonly string[] Saving = ["--sitting=120", "--rich=true", "--chooser=Save", "--seed", "8"];
    static readonly string[] Loading = ["--sitting=120", "--rich=true", "--chooser=Load", "--seed", "8"];
    static readonly string[] Watching = ["--sitting=120", "--rich=false", "--watches=true", "--seed", "13"];
    static readonly string[] RichExpertOnTheHardest =
        ["--sitting=480", "--rich=true", "--guided=Expert", "--hardest=true", "--seed", "36"];
    static readonly string[] Defending =
    [
        "--sitting=360", "--rich=true", "--shops=true", "--defends=true", "--seed=5", "--date=2030-03-04T23:58:30",
    ];

    /// <summary>
    /// The campaign's players far in: who guides, at which seed, and what that sitting leaves the monkey.
    /// </summary>
    public static readonly TheoryData<string, string, string[]> FarIn = new()
    {
        { "--guided=Novice", "15", ["/menuCompleteFailed/report//video", "/menuResurrection/next"] },
        {
            "--guided=Expert", "37",
            [
                "/tipWeaponSwitching/box/body/next", "/menuEquip/box/body/Rifle/gun0",
                "/dlgGunUpgrade//drawer//byVideo/video", "/dlgDiscoverCredit/next", "/tipPUpgrade/box/body/next",
            ]
        },
        {
            "--guided=Expert --stays=Further", "49",
            ["/tipGrenade/box/body/next", "/menuStageMap/overlay/areas/areaMarker2/point2"]
        },
        { "--guided=Expert --stays=Sooner", "19", ["/menuStageMap/overlay/areas/areaMarker0/point9"] },
        { "--guided=Average --stays=Sooner", "3", ["/menuStageMap/overlay/areas/areaMarker0/point4"] },
        {
            "--guided=Average --stays=Further", "3",
            ["/menuStageMap/overlay/areas/areaMarker0/point3", "/menuStageMap/overlay/areas/areaMarker0/point8"]
        },
    };

    static string[] FarInSitting(string guide, string seed) =>
        ["--sitting=480", "--rich=false", .. guide.Split(' '), "--seed", seed];

    /// <summary>The campaign's experts on a rich save: the seed, and what that sitting leaves the monkey.</summary>
    public static readonly TheoryData<string, string[]> RichExperts = new()
    {
        {
            "4",
            [
                "/menuEquip/box/body/Sniper/gun2", "/menuEquip/box/body/Rpg/gun2",
                "/dlgRandomBoost/box/body/offer/video", "/dlgRandomBoost/box/body/offer/checkout/buy",
            ]
        },
        { "36", ["/dlgDiscoverGunToCredit/open", "/dlgDiscoverGunToCredit/next"] },
        { "12", ["/dlgGunEquip/box/body/full/leave", "/dlgGunEquip/box/body/add"] },
    };

    static string[] RichExpertSitting(string seed) =>
        ["--sitting=480", "--rich=true", "--guided=Expert", "--seed", seed];

    /// <summary>
    /// The campaign sitting whose input a later one plays again, keeping what it learnt and its input.
    /// </summary>
    static string[] Recorded(string folder) =>
        ["--rich=false", "--guided=Average", "--seed", "3", $"--memory={Path.Combine(folder, "memory.json")}"];

    /// <summary>
    /// A sitting that plays the campaign leaves its run to the monkey at the map, some stages in, where a player who only
    /// played it through would show the monkey nothing but the screens that it passes by.
    /// </summary>
    [Fact]
    public void A_sitting_that_plays_the_campaign_leaves_the_monkey_a_run_some_stages_in()
    {
        string[] buttons = sittings.ButtonsSeenBy(CampaignSomeStagesIn);

        Assert.Contains(buttons, button => button.Contains("/menuStageMap/overlay/areas/", StringComparison.Ordinal));
        // The preparation of an attack, which the player who knows the way passes through alone.
        Assert.Contains(buttons, button => button.Contains("/menuBattleReadyTab/", StringComparison.Ordinal));
    }

    /// <summary>
    /// A sitting that plays the campaign leaves the monkey what the player who knows the way would pass by, also where
    /// that player is far in: the coming back that a novice buys for its lost run by a video; the tips of a fight, the
    /// gun switch and the video that pays for an upgrade of an expert some stages in, and the screens after the first
    /// boss, which an expert as slow as this one came to only after its share of the sitting; the tip of the next area's
    /// first stage and the points beyond it, where an expert goes further, which one that cleared the boss as late as
    /// this one still starts; the first boss on the map that an expert leaves as soon as it is within reach; the point
    /// beyond the second stage, where an average player leaves sooner; and those beyond the fork that the suggested way
    /// passes by, where one explores the map.
    /// </summary>
    [Theory]
    [MemberData(nameof(FarIn))]
    public void A_sitting_that_plays_the_campaign_leaves_the_monkey_what_its_player_passes_by_far_in(
        string guide, string seed, string[] expected)
    {
        string[] buttons = sittings.ButtonsSeenBy(FarInSitting(guide, seed));

        foreach (string button in expected)
            Assert.Contains(buttons, each => each.EndsWith(button, StringComparison.Ordinal));
    }

    /// <summary>
    /// An expert who plays the campaign on a rich save comes, with the guns of its own, to what a new save's expert and
    /// the monkey's own fights on a rich save seldom do: the gun switch of a fight among its later guns of each class,
    /// the find of a gun that the save holds already, which is paid for in coins, the boost reel's offer of a spin for a
    /// video or for money, its free spins spent, and, where the run asks which of its guns to take, one that the full
    /// class has no room for and one that it may take in the place of one that it left, while its fights still carry
    /// as many of each class as they can, three launchers too.
    /// </summary>
    [Theory]
    [MemberData(nameof(RichExperts))]
    public void An_expert_on_a_rich_save_leaves_the_monkey_its_own_guns_in_the_switch_and_a_find_of_one_it_holds(
        string seed, string[] expected)
    {
        string[] buttons = sittings.ButtonsSeenBy(RichExpertSitting(seed));

        foreach (string button in expected)
            Assert.Contains(buttons, each => each.EndsWith(button, StringComparison.Ordinal));
    }

    /// <summary>
    /// An expert on a rich save who chooses the hardest grade meets a machine that fires a power rocket, whose tip the
    /// easiest grade shows seldom: at this seed, not at all.
    /// </summary>
    [Fact]
    public void An_expert_on_the_hardest_grade_leaves_the_monkey_the_tip_of_a_power_rocket()
    {
        string[] buttons = sittings.ButtonsSeenBy(RichExpertOnTheHardest);

        Assert.Contains(buttons, button => button.EndsWith("/tipPowerRocket/box/body/next", StringComparison.Ordinal));
    }

    /// <summary>
    /// A sitting that goes to the endless mode's first stage and fires no shot there loses it, and leaves the monkey
    /// the report of the defeat, with each of its buttons.
    /// </summary>
    [Fact]
    public void A_sitting_that_watches_the_first_endless_stage_leaves_the_monkey_the_report_of_its_defeat()
    {
        string[] buttons = sittings.ButtonsSeenBy(Watching);

        foreach (string button in (string[])["back", "double", "choices/lobby", "choices/retry"])
        {
            Assert.Contains(buttons,
                each => each.EndsWith($"/menuInfinityGameOver/{button}", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A rich save holds more pistols of its own than a run carries, so a new campaign run that it begins first asks
    /// which of them to take, among the guns of its own that the run carries, as many of each class as it can, each in
    /// a slot that opens its gun: the third launcher's too. It holds one sniper's rifle more than a run carries, which
    /// waits as a blueprint, and the run's guns show the badge of it beside the full class.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_begins_a_campaign_run_chooses_the_guns_it_takes_among_its_own()
    {
        string[] buttons = sittings.ButtonsSeenBy(RichCampaign);

        foreach (string button in (string[])["done", "Rifle/slot2", "Sniper/slot2", "Shotgun/slot2", "Rpg/slot2"])
            Assert.Contains(buttons, each => each.EndsWith($"/menuEquipMyGun/body/{button}", StringComparison.Ordinal));
        Assert.Contains(buttons, each => each.EndsWith("/menuReadyGun/body/Sniper/spare", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting whose save has long spent the boost reel's free spins is offered a spin for a video or for money.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_has_spent_the_free_spins_is_offered_the_reel_for_a_video_or_money()
    {
        string[] buttons = sittings.ButtonsSeenBy(SpentSpins);

        Assert.Contains(buttons, button => button.EndsWith("/dlgRandomBoost/box/body/offer/video", StringComparison.Ordinal));
        Assert.Contains(buttons,
            button => button.EndsWith("/dlgRandomBoost/box/body/offer/checkout/buy", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich save keeps a copy of itself in the slot, so that the slot's chooser, opened from the options, offers that
    /// copy to load and to delete, where a new save's chooser offers only to save.
    /// </summary>
    [Fact]
    public void A_rich_sitting_finds_a_copy_in_the_slot_to_load_or_delete()
    {
        string[] buttons = sittings.ButtonsSeenBy(SpentSpins);

        foreach (string button in (string[])["load", "delete"])
        {
            Assert.Contains(buttons,
                each => each.EndsWith($"/localSlotChooser/box/body//{button}", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A rich sitting that goes first to one of the slot's choosers, by the options and the page of the game's
    /// services, finds there the copy that the slot holds: the chooser that saves offers to delete it, and the one that
    /// loads, to load it.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_opens_the_slot_first_finds_its_copy_to_delete_or_load()
    {
        Assert.Contains(sittings.ButtonsSeenBy(Saving),
            each => each.EndsWith("/localSlotChooser/box/body//delete", StringComparison.Ordinal));
        Assert.Contains(sittings.ButtonsSeenBy(Loading),
            each => each.EndsWith("/localSlotChooser/box/body//load", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops in the endless lobby first leaves the monkey gunners that carry more than one gun,
    /// which a rich save whose monkey only buys at random seldom or never comes to.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_first_leaves_the_monkey_a_gunner_with_a_second_gun()
    {
        string[] buttons = sittings.ButtonsSeenBy(Shopping);

        Assert.Contains(buttons,
            button => button.EndsWith("/menuInfinityGunPrepare/body/gunner0/guns/gun1", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich save is far into the endless mode: the lobby's map marks stages cleared, a fight has grenades for its
    /// button, the player's rows and the won guns have their slots bought, which the shopper fills from stacks of like
    /// cards, full rows that its own buying comes to in no sitting's time, a stack on the merge bench can be merged,
    /// and the add-ons' store holds one to take back to the field.
    /// </summary>
    [Fact]
    public void A_rich_sitting_far_into_the_endless_mode_leaves_the_monkey_full_rows_stacks_to_merge_and_grenades()
    {
        string[] buttons = sittings.ButtonsSeenBy(Shopping);

        string[] expected =
        [
            "/menuInfinityGame/body/belowHeader/markers/cleared1", "/menuInfControl/buttons/btn-grenade",
            "/menuInfinityUpgInventory/body/gunnerPanel/rows/plain/slot2",
            "/menuInfinityUpgInventory/body/gunnerPanel/rows/elite/slot2",
            "/menuInfinityUpgInventory/body/gunPanel/chosen//slot2", "/menuInfinityUpgMerge/body/bench/chosen/merge",
            "/menuInfinityAddOnInventory/body//shelves/viewport/content/cells/storedAddOn",
        ];
        foreach (string button in expected)
            Assert.Contains(buttons, each => each.EndsWith(button, StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops looks once, on its way to its add-ons, at what it keeps in the add-ons' store, and
    /// leaves the store to the monkey, which so meets the add-on that the store holds: at this seed, only so.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_leaves_the_monkey_the_add_ons_store_with_what_it_holds()
    {
        string[] buttons = sittings.ButtonsSeenBy(ShoppingBriefly);

        Assert.Contains(buttons, each => each.EndsWith(
            "/menuInfinityAddOnInventory/body//shelves/viewport/content/cells/storedAddOn", StringComparison.Ordinal));
    }

    /// <summary>
    /// A sitting that takes the tutorial comes through the lessons that ask for a held aim, a duck and a held fire to
    /// the one that lends a second gun, and its monkey chooses each gun of that lesson's switch and closes it. At this
    /// seed the aim lesson's first mark is far off: the lesson's fighter, who would take its sights down at a nearer
    /// mark, keeps the aim that the lesson holds.
    /// </summary>
    [Fact]
    public void A_sitting_that_takes_the_tutorial_leaves_the_monkey_each_choice_of_the_lessons_gun_switch()
    {
        string[] judged = sittings.ButtonsJudgedBy(Tutored);

        foreach (string button in (string[])["/menuInfTutoEquip/box/body/gun0", "/menuInfTutoEquip/box/body/gun1",
            "/menuInfTutoEquip/box/close"])
            Assert.Contains(judged, each => each.EndsWith(button, StringComparison.Ordinal));
    }

    /// <summary>
    /// A rich sitting that shops and then defends arms the bots first and opens the gun switch of its fights for the
    /// monkey, which so chooses among a bot's guns there: a switch that the player's own reasons never open. Begun
    /// shortly before midnight, as a shopping seed's sittings are, it has the next day's gun from the calendar too, and
    /// so both bots carry two. It merges its like cards before it buys, and leaves the merge's result to the monkey. It
    /// leaves off at the lobby's map, its view widened and dragged back to the oldest stage that the map marks, so that
    /// the monkey meets the markers of all the stages that the map marks, which the view that the map opens with shows
    /// only some of.
    /// </summary>
    [Fact]
    public void A_sitting_that_defends_leaves_the_monkey_the_gun_switch_a_merges_result_and_the_stages_cleared()
    {
        string[] buttons = sittings.ButtonsSeenBy(Defending);

        foreach (string bot in (string[])["bot0", "bot1"])
        {
            Assert.Contains(buttons,
                button => button.EndsWith($"/menuInfEquip/box/body/{bot}/gun1", StringComparison.Ordinal));
        }
        foreach (string button in (string[])["box/body/ok", "box/close"])
            Assert.Contains(buttons, each => each.EndsWith($"/dlgMergeAllResult/{button}", StringComparison.Ordinal));
        for (int back = 0; back < MarkedStages; back++)
        {
            Assert.Contains(buttons, each =>
                each.EndsWith($"/menuInfinityGame/body/belowHeader/markers/cleared{back}", StringComparison.Ordinal));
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
        var (first, folder) = sittings.Recording;
        var (button, frame) = first.Figures["firstSeen"]!.AsObject()
            .Select(pair => (pair.Key, Frame: pair.Value![nameof(Monkey.Sighting.Frame)]!.GetValue<int>()))
            .MaxBy(each => each.Frame);
        Assert.True(frame > 0);

        var again = Sittings.Played(
            [
                .. Recorded(folder), "--sitting=30", $"--retrace={Path.Combine(folder, "input")}", $"--frame={frame}",
                $"--judge={button}",
            ],
            Directory.CreateDirectory(Path.Combine(folder, "again")));

        Assert.Equal(1, again.Number("cameBack"));
        var presses = again.Figures["presses"]![button]!.AsArray().GetValues<int>().ToArray();
        Assert.True(presses[1] > 0 || presses[0] >= DeadEnds.LeastPresses, $"{button}: {string.Join('/', presses)}");
    }

    /// <summary>
    /// Every sitting that the tests look at, each begun at once as a process of its own on a save of its own, so that
    /// together they take about as long as the longest of them.
    /// </summary>
    public sealed class Sittings : IDisposable
    {
        readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brasswick-");
        readonly Dictionary<string, Task<ToolProcess>> _sittings = [];
        readonly string _recorded;
        readonly Task<ToolProcess> _recording;

        public Sittings()
        {
            string[][] played =
            [
                CampaignSomeStagesIn, Shopping, ShoppingBriefly, RichCampaign, SpentSpins, Defending, Tutored, Watching, Saving,
                Loading,
                RichExpertOnTheHardest,
                .. FarIn.Select(row => FarInSitting((string)row[0], (string)row[1])),
                .. RichExperts.Select(row => RichExpertSitting((string)row[0])),
            ];
            foreach (string[] arguments in played)
            {
                DirectoryInfo data = _folder.CreateSubdirectory($"{_sittings.Count}");
                _sittings.Add(Key(arguments), Begin(() => Played(arguments, data)));
            }
            _recorded = _folder.CreateSubdirectory("recorded").FullName;
            DirectoryInfo first = Directory.CreateDirectory(Path.Combine(_recorded, "first"));
            _recording = Begin(() => Played(
                [.. Recorded(_recorded), "--sitting=240", $"--record={Path.Combine(_recorded, "input")}"], first));
        }

        /// <summary>The sitting that keeps its input, once it has passed, and the folder of what it kept.</summary>
        public (ToolProcess Sitting, string Folder) Recording => (Passed(_recording), _recorded);

        public string[] ButtonsSeenBy(string[] arguments) => [.. Passed(_sittings[Key(arguments)]).Names("buttons")];

        /// <summary>The buttons that the sitting's presses judged; one press that changed what is shown does.</summary>
        public string[] ButtonsJudgedBy(string[] arguments) =>
        [
            .. MonkeyCommand.PressesOf(Passed(_sittings[Key(arguments)]))
                .Where(pair => pair.Value.IsJudged).Select(pair => pair.Key),
        ];

        /// <summary>Plays one sitting as its own process on the save in the folder.</summary>
        public static ToolProcess Played(string[] arguments, DirectoryInfo data) =>
            ToolProcess.RunWithin(TimeSpan.FromMinutes(3), ["monkey", .. arguments, "--data-dir", data.FullName]);

        /// <summary>The sitting, which must have passed.</summary>
        static ToolProcess Passed(Task<ToolProcess> sitting)
        {
            ToolProcess played = sitting.GetAwaiter().GetResult();
            Assert.True(played.Passed, string.Join('\n', played.Lines));
            return played;
        }

        // Each waits on its process for all of its time, so each has a thread of its own rather than one of the pool's.
        static Task<ToolProcess> Begin(Func<ToolProcess> sitting) =>
            Task.Factory.StartNew(
                sitting, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        static string Key(string[] arguments) => string.Join(' ', arguments);

        public void Dispose()
        {
            try
            {
                // A sitting still running holds its save open.
                Task.WaitAll([.. _sittings.Values, _recording]);
            }
            finally
            {
                _folder.Delete(recursive: true);
            }
        }
    }
}
