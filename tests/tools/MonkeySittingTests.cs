using Tools;

namespace Tests;

/// <summary>
/// What single sittings of the monkey come to. Each sitting is a process of its own and takes some seconds, so the
/// class begins all of them side by side before its first test, and each test waits for its own. A test asks for
/// buttons that its sitting comes to, each pressed and seen to work there, as a run of the monkey judges each button
/// that it meets: where the sitting left one unpressed, it comes back to it by its input. So each is judged whenever
/// the tests run, where the monkey's many seeds come to some of them only by chance, and one that does nothing fails.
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
    static readonly string[] RichStacks = ["--sitting=360", "--rich=true", "--seed", "101"];
    static readonly string[] NewLobby = ["--sitting=360", "--rich=false", "--seed", "105"];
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

    static readonly string[] RunSomeStagesIn =
        ["/menuStageMap/overlay/areas/areaMarker0/point4", "/menuBattleReadyTab/body/start"];
    static readonly string[] PowerRocketsTip = ["/tipPowerRocket/box/body/next"];
    static readonly string[] EndlessDefeat =
    [
        .. ((string[])["back", "double", "choices/lobby", "choices/retry"])
            .Select(end => $"/menuInfinityGameOver/{end}"),
    ];
    static readonly string[] GunsToTake =
    [
        .. ((string[])["done", "Rifle/slot2", "Sniper/slot2", "Shotgun/slot2", "Rpg/slot2"])
            .Select(end => $"/menuEquipMyGun/body/{end}"),
        "/menuReadyGun/body/Sniper/spare",
    ];
    static readonly string[] ReelForVideoOrMoney =
        ["/dlgRandomBoost/box/body/offer/video", "/dlgRandomBoost/box/body/offer/checkout/buy"];
    static readonly string[] CopyToLoad = ["/localSlotChooser/box/body//load"];
    static readonly string[] CopyToDelete = ["/localSlotChooser/box/body//delete"];
    static readonly string[] GunnersSecondGun = ["/menuInfinityGunPrepare/body/gunner0/guns/gun1"];
    static readonly string[] StoredAddOn =
        ["/menuInfinityAddOnInventory/body//shelves/viewport/content/cells/storedAddOn"];
    static readonly string[] LastBotsAim = ["/menuInfinityCardUpgrade/body/holders/gunner/hired/autoAim/unlock"];
    static readonly string[] StackToMerge =
        ["/menuInfinityCardDetail/body//merge/button", "/menuInfinityCardDetail/body//mergeAll/button"];
    static readonly string[] BotsToHire =
        ["/menuInfinityGunPrepare/body/gunner1/hire", "/menuInfinityGunPrepare/body/gunner2/hire"];
    static readonly string[] FarIntoTheEndless =
    [
        "/menuInfinityGame/body/belowHeader/markers/cleared1", "/menuInfControl/buttons/btn-grenade",
        "/menuInfinityUpgInventory/body/gunnerPanel/rows/plain/slot2",
        "/menuInfinityUpgInventory/body/gunnerPanel/rows/elite/slot2",
        "/menuInfinityUpgInventory/body/gunPanel/chosen//slot2", "/menuInfinityUpgMerge/body/bench/chosen/merge",
        .. StoredAddOn,
    ];
    static readonly string[] LessonsGunSwitch =
        ["/menuInfTutoEquip/box/body/gun0", "/menuInfTutoEquip/box/body/gun1", "/menuInfTutoEquip/box/close"];
    static readonly string[] DefendersFinds =
    [
        .. ((string[])["bot0", "bot1"]).Select(bot => $"/menuInfEquip/box/body/{bot}/gun1"),
        .. ((string[])["box/body/ok", "box/close"]).Select(end => $"/dlgMergeAllResult/{end}"),
        .. Enumerable.Range(0, MarkedStages)
            .Select(back => $"/menuInfinityGame/body/belowHeader/markers/cleared{back}"),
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
            [
                "/tipGrenade/box/body/next", "/menuStageMap/overlay/areas/areaMarker2/point2",
                "/menuStageMap/overlay/areas/areaMarker2/point3",
            ]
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
        // A point that the map opens once the second stage is cleared, and the preparation of an attack, which the
        // player who knows the way passes through alone.
        sittings.AssertSeenToWork(CampaignSomeStagesIn, RunSomeStagesIn);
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
        sittings.AssertSeenToWork(FarInSitting(guide, seed), expected);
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
        sittings.AssertSeenToWork(RichExpertSitting(seed), expected);
    }

    /// <summary>
    /// An expert on a rich save who chooses the hardest grade meets a machine that fires a power rocket, whose tip the
    /// easiest grade shows seldom: at this seed, not at all.
    /// </summary>
    [Fact]
    public void An_expert_on_the_hardest_grade_leaves_the_monkey_the_tip_of_a_power_rocket()
    {
        sittings.AssertSeenToWork(RichExpertOnTheHardest, PowerRocketsTip);
    }

    /// <summary>
    /// A sitting that goes to the endless mode's first stage and fires no shot there loses it, and leaves the monkey
    /// the report of the defeat, with each of its buttons.
    /// </summary>
    [Fact]
    public void A_sitting_that_watches_the_first_endless_stage_leaves_the_monkey_the_report_of_its_defeat()
    {
        sittings.AssertSeenToWork(Watching, EndlessDefeat);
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
        sittings.AssertSeenToWork(RichCampaign, GunsToTake);
    }

    /// <summary>
    /// A rich sitting whose save has long spent the boost reel's free spins is offered a spin for a video or for money.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_has_spent_the_free_spins_is_offered_the_reel_for_a_video_or_money()
    {
        sittings.AssertSeenToWork(SpentSpins, ReelForVideoOrMoney);
    }

    /// <summary>
    /// A rich save keeps a copy of itself in the slot, so that the slot's chooser, opened from the options, offers that
    /// copy to load and to delete, where a new save's chooser offers only to save.
    /// </summary>
    [Fact]
    public void A_rich_sitting_finds_a_copy_in_the_slot_to_load_or_delete()
    {
        sittings.AssertSeenToWork(SpentSpins, [.. CopyToLoad, .. CopyToDelete]);
    }

    /// <summary>
    /// A rich sitting that goes first to one of the slot's choosers, by the options and the page of the game's
    /// services, finds there the copy that the slot holds: the chooser that saves offers to delete it, and the one that
    /// loads, to load it.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_opens_the_slot_first_finds_its_copy_to_delete_or_load()
    {
        sittings.AssertSeenToWork(Saving, CopyToDelete);
        sittings.AssertSeenToWork(Loading, CopyToLoad);
    }

    /// <summary>
    /// A rich sitting that shops in the endless lobby first leaves the monkey gunners that carry more than one gun,
    /// which a rich save whose monkey only buys at random seldom or never comes to.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_first_leaves_the_monkey_a_gunner_with_a_second_gun()
    {
        sittings.AssertSeenToWork(Shopping, GunnersSecondGun);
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
        sittings.AssertSeenToWork(Shopping, FarIntoTheEndless);
    }

    /// <summary>
    /// A rich sitting that shops looks once, on its way to its add-ons, at what it keeps in the add-ons' store, and
    /// leaves the store to the monkey, which so meets the add-on that the store holds: at this seed, only so.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_leaves_the_monkey_the_add_ons_store_with_what_it_holds()
    {
        sittings.AssertSeenToWork(ShoppingBriefly, StoredAddOn);
    }

    /// <summary>
    /// A rich sitting that shops to have it all buys every slot of the bots but the last one's aiming slot, and leaves
    /// that one on offer to the monkey.
    /// </summary>
    [Fact]
    public void A_rich_sitting_that_shops_leaves_the_monkey_the_last_bots_aiming_slot_to_buy()
    {
        sittings.AssertSeenToWork(ShoppingBriefly, LastBotsAim);
    }

    /// <summary>
    /// A rich save holds stacks of like cards, so the monkey's own presses, on a rich save alone, open a card of a
    /// stack whose page offers to merge it, and to merge all.
    /// </summary>
    [Fact]
    public void A_rich_sitting_alone_opens_a_card_of_a_stack_and_finds_it_to_merge()
    {
        sittings.AssertSeenToWork(RichStacks, StackToMerge);
    }

    /// <summary>
    /// A new save has no bot hired, so the monkey's own presses, on a new save alone, come to the endless lobby's gun
    /// preparation with each bot's row offering to hire it.
    /// </summary>
    [Fact]
    public void A_new_sitting_alone_comes_to_the_gun_preparation_with_the_bots_to_hire()
    {
        sittings.AssertSeenToWork(NewLobby, BotsToHire);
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
        sittings.AssertSeenToWork(Tutored, LessonsGunSwitch);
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
        sittings.AssertSeenToWork(Defending, DefendersFinds);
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
        var pressed = MonkeyCommand.PressesOf(first);
        var (button, frame) = Sittings.Sightings(first)
            .Where(each => !pressed.GetValueOrDefault(each.Button).IsJudged)
            .MaxBy(each => each.Frame);
        Assert.True(frame > 0);

        var again = Sittings.Played(
            [
                .. Recorded(folder), "--sitting=30",
                .. MonkeyCommand.ComingBackTo(Path.Combine(folder, "input"), frame, button),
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
        /// <summary>How often a sitting comes back to a button at most, while its presses leave it untold.</summary>
        const int ComingsBack = 3;

        readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brasswick-");
        readonly Dictionary<string, Task<Judgement>> _sittings = [];
        readonly string _recorded;
        readonly Task<ToolProcess> _recording;

        public Sittings()
        {
            // Each sitting, with all that its tests ask of it.
            (string[] Sitting, string[] Asked)[] played =
            [
                (CampaignSomeStagesIn, RunSomeStagesIn), (Shopping, [.. GunnersSecondGun, .. FarIntoTheEndless]),
                (ShoppingBriefly, [.. StoredAddOn, .. LastBotsAim]), (RichCampaign, GunsToTake),
                (SpentSpins, [.. ReelForVideoOrMoney, .. CopyToLoad, .. CopyToDelete]), (Defending, DefendersFinds),
                (Tutored, LessonsGunSwitch), (Watching, EndlessDefeat), (Saving, CopyToDelete), (Loading, CopyToLoad),
                (RichExpertOnTheHardest, PowerRocketsTip), (RichStacks, StackToMerge), (NewLobby, BotsToHire),
                .. FarIn.Select(row => (FarInSitting((string)row[0], (string)row[1]), (string[])row[2])),
                .. RichExperts.Select(row => (RichExpertSitting((string)row[0]), (string[])row[1])),
            ];
            foreach (var (arguments, asked) in played)
            {
                DirectoryInfo data = _folder.CreateSubdirectory($"{_sittings.Count}");
                _sittings.Add(Key(arguments), Begin(() => Judged(arguments, asked, data)));
            }
            _recorded = _folder.CreateSubdirectory("recorded").FullName;
            DirectoryInfo first = Directory.CreateDirectory(Path.Combine(_recorded, "first"));
            _recording = Begin(() => Played(
                [.. Recorded(_recorded), "--sitting=240", $"--record={Path.Combine(_recorded, "input")}"], first));
        }

        /// <summary>The sitting that keeps its input, once it has passed, and the folder of what it kept.</summary>
        public (ToolProcess Sitting, string Folder) Recording => (Passed(_recording), _recorded);

        /// <summary>
        /// Fails unless each button whose path ends so was pressed, in the sitting or on coming back to it, while it
        /// could be used, and was seen to work; it names each that was not, with its presses and what changed.
        /// </summary>
        public void AssertSeenToWork(string[] arguments, IEnumerable<string> ends)
        {
            var (sitting, presses) = Passed(_sittings[Key(arguments)]);
            string[] seen = [.. sitting.Names("buttons")];
            string[] failed =
            [
                .. ends.Where(end => !presses.Any(pair => pair.Value.IsSeenToWork && IsOf(pair.Key, end)))
                    .Select(end => seen.FirstOrDefault(button => IsOf(button, end)) is { } button
                        ? $"{button}, seen, changed what is shown on {presses.GetValueOrDefault(button).Changed} of"
                            + $" {presses.GetValueOrDefault(button).Times} presses"
                        : $"{end}, not seen"),
            ];
            Assert.True(failed.Length == 0, $"not seen to work:\n  {string.Join("\n  ", failed)}");
        }

        static bool IsOf(string button, string end) => button.EndsWith(end, StringComparison.Ordinal);

        /// <summary>
        /// Plays the sitting on the save in the folder, keeping its input. A press that closes its screen, as a tip's
        /// next, tells only once a sitting whether it works; so it comes back to each button asked of it that the
        /// sitting saw and whose presses did not tell, each in a process of its own, side by side: it plays that input
        /// again on a save begun as the sitting's was, up to the frame at which the sitting first saw the button, and
        /// the monkey presses on from there until it has judged it. So again, a few times at most, while the presses
        /// do not tell. The sitting, its comings back, and the presses of each button there.
        /// </summary>
        static Judgement Judged(string[] arguments, string[] asked, DirectoryInfo data)
        {
            string input = Path.Combine(data.FullName, "input");
            ToolProcess sitting = Played([.. arguments, $"--record={input}"], data.CreateSubdirectory("save"));
            var presses = MonkeyCommand.PressesOf(sitting);
            List<ToolProcess> cameBack = [];
            var seen = Sightings(sitting).Where(each => asked.Any(end => IsOf(each.Button, end))).ToArray();
            for (int round = 0; round < ComingsBack && sitting.Passed && cameBack.All(each => each.Passed); round++)
            {
                var untold = seen.Where(each => !presses.GetValueOrDefault(each.Button).IsTold).ToArray();
                if (untold.Length == 0) break;
                cameBack.AddRange(ToolProcess.SideBySide(untold, each => Played(
                    [
                        .. arguments.Where(argument => !argument.StartsWith("--sitting=", StringComparison.Ordinal)),
                        $"--sitting={MonkeyCommand.ComingBackSeconds}",
                        .. MonkeyCommand.ComingBackTo(input, each.Frame, each.Button),
                    ],
                    data.CreateSubdirectory($"again-{round}-{Array.IndexOf(untold, each)}"))));
                presses = DeadEnds.Sum([MonkeyCommand.PressesOf(sitting), .. cameBack.Select(MonkeyCommand.PressesOf)]);
            }
            return new(sitting, [.. cameBack], presses);
        }

        /// <summary>Each button that the sitting saw, and the frame at which it first saw it.</summary>
        public static IEnumerable<(string Button, int Frame)> Sightings(ToolProcess sitting) =>
            sitting.Figures["firstSeen"]?.AsObject()
                .Select(pair => (pair.Key, pair.Value![nameof(Monkey.Sighting.Frame)]!.GetValue<int>())) ?? [];

        /// <summary>A sitting, its comings back, and the presses of each button there.</summary>
        sealed record Judgement(
            ToolProcess Sitting, ToolProcess[] CameBack, IReadOnlyDictionary<string, DeadEnds.Presses> Presses);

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

        /// <summary>The sitting and its comings back, which must all have passed, and their presses.</summary>
        static (ToolProcess Sitting, IReadOnlyDictionary<string, DeadEnds.Presses> Presses) Passed(
            Task<Judgement> judged)
        {
            var (sitting, cameBack, presses) = judged.GetAwaiter().GetResult();
            foreach (ToolProcess played in (ToolProcess[])[sitting, .. cameBack])
                Assert.True(played.Passed, string.Join('\n', played.Lines));
            return (sitting, presses);
        }

        // Each waits on its process for all of its time, so each has a thread of its own rather than one of the pool's.
        static Task<T> Begin<T>(Func<T> sitting) =>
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
