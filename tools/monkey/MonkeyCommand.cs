using System.CommandLine;
using System.Text.Json;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Lets a <see cref="Monkey"/> play in sittings, each in a new process on the save of the one before.
/// </summary>
sealed class MonkeyCommand : Command
{
    const float LongestSitting = 6 * 60;
    const long Fortune = 5_000_000;

    /// <summary>
    /// Guns of its own that a rich player has bought: as many rifles and shotguns as a run carries, and every launcher,
    /// which each run then carries from its start, so that a gun found on the way finds no room; every sniper's rifle,
    /// one more than a run carries, so that the last stays a blueprint beside the full class, as a rifle and a shotgun
    /// that every player holds as blueprints do; and three pistols beside the one every player has, more than a run can
    /// carry, bought last, so that each new run first asks which of them to take.
    /// </summary>
    static readonly string[] OwnGuns =
    [
        "rifle02", "rifle03", "rifle04", "sniper01", "sniper02", "sniper03", "sniper04", "shotgun02", "shotgun03",
        "shotgun04", "launcher01", "launcher02", "launcher03", "pistol03", "pistol04", "pistol05",
    ];

    /// <summary>
    /// How many stages of the endless mode a rich player has cleared, more than the lobby's map can mark at once; how
    /// many grenades it holds for the next; and how many slots of each of its own rows of cards it has bought: all of
    /// them. Their unlocks are met on the bots' rows, and on a new save's.
    /// </summary>
    const int StagesCleared = 10, GrenadesHeld = 2, PlainSlots = 3, EliteSlots = 3;

    /// <summary>
    /// The guns that a rich player has won in the endless mode beside the three that every player has, enough for each
    /// gunner to carry as many as it can, and how many slots for cards it has bought on each: all of them. Their
    /// unlock is met on the guns that every player has.
    /// </summary>
    static readonly string[] WonGuns = ["rifle02", "rifle04", "shotgun02", "sniper02", "launcher01", "pistol04"];
    const int WonGunSlots = 5;

    /// <summary>
    /// Of each kind of card, how many different cards a rich player holds, as many as a gunner's row or a won gun's
    /// slots take; and how many of each, enough to fill every slot that takes it and still merge on the bench.
    /// </summary>
    const int CardsOfAKind = 3, StackCopies = 20;

    /// <summary>
    /// Of a sitting that plays the campaign, the part that the player who knows the way plays before it leaves the run
    /// to the monkey, which so plays about some stages in: on a map whose further points can be chosen, with the guns
    /// that the run found, where a run that it only began would show it neither. The average player leaves its run
    /// sooner, at a map whose points the expert has cleared by then.
    /// </summary>
    const float GuidedShare = 2f / 3, AverageGuidedShare = 1f / 2;

    /// <summary>
    /// How many stages an average player who leaves sooner clears before it leaves its run: the map that the monkey
    /// then gets offers the points beyond the second, which the average player who stays for its share has cleared by
    /// then, and the expert passes by.
    /// </summary>
    const int SoonerStages = 2;

    /// <summary>
    /// Of a sitting that plays the campaign as the expert, or as an average player who explores, the part before which
    /// it starts another stage while it has not yet come as far as it goes, though its share has gone by; a stage that
    /// it starts by then is over before the sitting is. Two experts in three go through the first area's boss, to the
    /// screens that only that and the way on show (the boss's find, the tip of a rich reward, the next area's map); the
    /// third leaves the run as soon as a boss at the end of one of the area's ways is within its reach, and so the
    /// monkey a map that offers it, as no other player's does.
    /// </summary>
    const float LastStart = 3f / 4;

    /// <summary>
    /// Of such a sitting, the part before which an expert who goes through the first area's boss starts it, once it is
    /// within reach, and the one that goes further the next area's first stage: the time that an expert takes to come
    /// to the boss varies by a minute and more with what the monkey does on the screens on the way, and one that the
    /// sitting's three quarters cut short of it leaves the run with none of what lies beyond. A fight started by then
    /// may end a little after the sitting would.
    /// </summary>
    const float LastBossStart = 7f / 8;

    /// <summary>
    /// How long the monkey plays at least, in the game's seconds, on the run that the player who knows the way left it,
    /// where that player played on past the sitting's end: long enough to read the tip that the next area's map opens
    /// with, and press about on that map.
    /// </summary>
    const float LeastLeftToTheMonkey = 30;

    /// <summary>
    /// The switch that lends a lesson of the tutorial its second gun; how often the monkey chooses there, once for each
    /// gun and once to close it, each on the switch as the choice before left it; and how long the switch takes to
    /// close at a choice, or to heed a close once it has opened.
    /// </summary>
    const string LessonsSwitch = "menuInfTutoEquip";
    const int SwitchOpenings = 3;
    const float SwitchSeconds = 0.5f;

    /// <summary>
    /// Of a sitting that comes back to where one before it saw a button that no sitting judged, how long it may play on
    /// there to judge it.
    /// </summary>
    internal const float ComingBackSeconds = 30;

    const string RetraceName = "--retrace", FrameName = "--frame", JudgeName = "--judge";

    /// <summary>
    /// Of a sitting of a rich seed that shops in the endless lobby first, the part that it shops for: by then gunners
    /// are hired and armed, slots bought and cards fitted and held, which the monkey's own buying seldom comes to.
    /// </summary>
    /// <remarks>
    /// One that does not go on to defend shops for a third: it takes the next day's reward too while it shops, which
    /// one that defends takes between its stages.
    /// </remarks>
    const float ShoppingShare = 1f / 4, LongerShoppingShare = 1f / 3;

    /// <summary>
    /// Of such a sitting that then defends the stages after, the part that it defends for, frugally, going back to the
    /// lobby only for what is free: by then the lobby shows the stages cleared, which the monkey's own fights seldom
    /// come to, on a save whose gunners were hired and armed before.
    /// </summary>
    const float DefendingShare = 1f / 3;

    /// <summary>
    /// The players who know the way, by turns, of the seeds that play the campaign: an expert, who comes through the
    /// first area in the time, an average player, and between them a novice, who loses its run. A novice's lost run
    /// leaves the monkey, too, at points of the map that a run further in has cleared.
    /// </summary>
    static readonly SkillLevel[] Guides = [SkillLevel.Expert, SkillLevel.Novice, SkillLevel.Average, SkillLevel.Novice];

    readonly Option<float> _minutes =
        new("--minutes") { Description = "Of the game's time.", DefaultValueFactory = _ => 5 };
    readonly Option<int> _seeds =
        new("--seeds") { Description = "How many seeds, from --seed on.", DefaultValueFactory = _ => 1 };
    readonly Option<float?> _sitting =
        new("--sitting") { Description = "Plays one sitting of so many seconds.", Hidden = true };
    readonly Option<bool> _rich = new("--rich") { Hidden = true };
    readonly Option<bool> _shops =
        new("--shops") { Description = "A rich sitting shops in the endless lobby first as a spender would.", Hidden = true };
    readonly Option<bool> _defends = new("--defends")
    { Description = "A sitting that shops then defends the stages after as the endless autoplayer would.", Hidden = true };
    readonly Option<bool> _tutored = new("--tutored")
    { Description = "A sitting takes the tutorial first, as its journey does, up to its switch.", Hidden = true };
    readonly Option<bool> _watches = new("--watches")
    {
        Description = "A sitting goes to the endless mode's first stage by its screens, and watches it lost.",
        Hidden = true,
    };
    readonly Option<SkillLevel?> _guided =
        new("--guided") { Description = "How well the player who plays the campaign fights, if one does.", Hidden = true };
    readonly Option<Chooser> _chooser = new("--chooser")
    {
        Description = "A sitting goes first to the slot's chooser that saves or that loads a copy of the game.",
        DefaultValueFactory = _ => Chooser.None,
        Hidden = true,
    };
    readonly Option<bool> _hardest = new("--hardest")
    { Description = "The player who plays the campaign chooses the hardest grade, as a novice does.", Hidden = true };
    readonly Option<Stay> _stays = new("--stays")
    {
        Description = "How far the player who plays the campaign goes before it leaves its run.",
        DefaultValueFactory = _ => Stay.Share,
        Hidden = true,
    };
    readonly Option<string?> _memory = new("--memory")
    { Description = "The file through which the sittings of a run share what they learnt.", Hidden = true };
    readonly Option<string?> _record =
        new("--record") { Description = "The file to keep the sitting's input in.", Hidden = true };
    readonly Option<string?> _retrace = new(RetraceName)
    { Description = "The input of a sitting from the same start, played again before this one plays.", Hidden = true };
    readonly Option<int> _frame = new(FrameName) { Description = "How many frames of that input to play again.", Hidden = true };
    readonly Option<string?> _judge = new(JudgeName)
    { Description = "The button that a sitting that plays input again plays on to judge.", Hidden = true };

    public MonkeyCommand()
        : base("monkey", "Plays at random, and fails on an error or a dead end. Even seeds play on in a rich save, every other one shopping in the endless lobby first as a spender would, and every other one of those then defending the stages after, and of the rest every other one playing the campaign in one sitting as an expert who knows the way, half of them on the hardest difficulty, and of the rest every other one first opening the slot's chooser that saves or, by turns, loads a copy; of the odd, one in two begins a new game each sitting, one in four of those first taking the tutorial as far as a lesson's gun switch and one in four going to the endless mode's first stage and watching it lost, the other plays the campaign in one sitting as a player who knows the way, every other one a novice on the hardest difficulty who loses its run, the rest on the easiest an expert or an average player by turns, and plays at random on the screens that such a player would only close, in a fight too, at its choice of a gun, and after it. At the end, each button that a sitting saw and none judged is come back to, by that sitting's own input on a copy of its save, and pressed there.")
    {
        foreach (Option option in (Option[])
            [
                _minutes, _seeds, _sitting, _rich, _shops, _defends, _tutored, _watches, _chooser, _guided, _hardest,
                _stays, _memory, _record, _retrace, _frame, _judge,
            ])
            Add(option);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            if (line.GetValue(_sitting) is not { } seconds)
                PlaySeeds(RunOptions.From(line), line.GetValue(_seeds), line.GetValue(_minutes) * 60, verdict);
            else if (line.GetValue(_retrace) is { } input)
                ComeBack(RunOptions.From(line), input, line.GetValue(_frame), line.GetValue(_judge) ?? "", seconds,
                    line.GetValue(_rich), line.GetValue(_memory), verdict);
            else
                Sit(RunOptions.From(line), seconds, line.GetValue(_rich), line.GetValue(_shops), line.GetValue(_defends),
                    line.GetValue(_tutored), line.GetValue(_watches), line.GetValue(_chooser), line.GetValue(_guided),
                    line.GetValue(_hardest), line.GetValue(_stays), line.GetValue(_memory), line.GetValue(_record),
                    verdict);
        }));
    }

    /// <summary>The arguments of one sitting in a process of its own, on the save that the data folder holds.</summary>
    public static string[] SittingArguments(RunOptions options, float seconds) =>
        ["monkey", $"--sitting={seconds}", "--rich=false", .. options.ToArguments()];

    static void Sit(RunOptions options, float seconds, bool isRich, bool shops, bool defends, bool tutored,
        bool watches, Chooser chooser, SkillLevel? guide, bool hardest, Stay stays, string? memoryFile,
        string? recordFile, Verdict verdict)
    {
        using var run = Begin(options, isRich);
        var memory = MonkeyMemory.SharedThrough(memoryFile, save: options.DataFolder);
        var monkey = new Monkey(run, memory);
        if (recordFile is not null) run.Record = new();
        string? obstacle = tutored ? TakeTheTutorial(run, monkey, verdict)
            : watches ? WatchTheFirstStageLost(run)
            : chooser != Chooser.None ? OpenTheSlot(run, chooser)
            : guide is { } skill ? PlayTheCampaign(run, monkey, seconds, skill, hardest, stays)
            // One that defends fights with bots that carry two guns; the others leave the monkey stacks of like cards.
            : shops ? Shop(run, monkey, seconds * ShareOfShopping(defends),
                defends ? seconds * (ShoppingShare + DefendingShare) : 0,
                new Errand.Spree(SharesGuns: defends, KeepsStacks: !defends))
            : null;
        obstacle ??= monkey.Play(
            guide is null && !watches ? seconds : MathF.Max(seconds, run.Seconds + LeastLeftToTheMonkey));
        memory.Share();
        run.Record?.Save(recordFile!);
        Report(run, monkey, obstacle, verdict);
    }

    /// <summary>
    /// Plays the input that a sitting from the same start was given, to the frame at which it saw the button, then lets
    /// the monkey play on until it has judged it, or for so many seconds. Where the button was not there to be seen,
    /// the game did not answer that input as before, and that is told.
    /// </summary>
    static void ComeBack(RunOptions options, string input, int frame, string button, float seconds, bool isRich,
        string? memoryFile, Verdict verdict)
    {
        using var run = Begin(options, isRich);
        var memory = MonkeyMemory.SharedThrough(memoryFile);
        var monkey = new Monkey(run, memory) { Sought = [button] };
        monkey.Retrace(InputRecord.Load(input), frame);
        string? obstacle = monkey.Play(run.Seconds + seconds, () => monkey.Presses.GetValueOrDefault(button).IsJudged);
        memory.Share();
        verdict.Report("cameBack", monkey.ButtonsSeen.ContainsKey(button) ? 1 : 0);
        Report(run, monkey, obstacle, verdict);
    }

    /// <summary>The game started on its save, and a rich one given its fortune and its guns.</summary>
    static GameRun Begin(RunOptions options, bool isRich)
    {
        var run = new GameRun(options);
        run.Start();
        if (isRich)
        {
            foreach (CostType currency in (CostType[])[CostType.Point, CostType.Point2, CostType.CashPoint])
                Wallet.Instance.AddCredit(currency, Fortune);
            Array.ForEach(OwnGuns, Data.gun.PersistBuy);
            // Its boost reel's free spins are long spent, so that the reel offers a spin for a video or for money, where
            // a save that still has them would come to that offer only after two spins: few sittings open the reel, and
            // fewer twice. A new save's sittings meet the free spins.
            UserData.Instance._freeBoostCount.Value = 0;
            FarInTheEndless(InfinityGameData.Instance);
            KeepACopyInTheSlot();
        }
        return run;
    }

    /// <summary>
    /// Copies the game to the slot where that is empty, as a player who has saved there, so that the slot's chooser
    /// offers a copy to load and to delete, where a new save's offers only to save: the monkey comes to those only once
    /// it has saved there itself, which few sittings do before they open the chooser again.
    /// </summary>
    static void KeepACopyInTheSlot()
    {
        if (File.Exists(Path.Combine(Platform.DataFolder, LocalGameService.SlotFile))) return;
        byte[] copy = FileManager.ToByteArray(UserData.Instance.Snapshot());
        PlayService.SaveGame(new SavedGame(PlayService.GetFileName(new(""), isSave: true)), copy,
            UserData.Instance._recentPlayTime.Value);
    }

    /// <summary>
    /// Gives a save that has not come so far what a rich player far into the endless mode holds: stages cleared, guns
    /// won, stacks of like cards and an add-on in store. A save that came so far, as after its first rich sitting, is
    /// left as it is.
    /// </summary>
    static void FarInTheEndless(InfinityGameData progress)
    {
        if (progress._newChallangeStageNum.Value >= StagesCleared) return;
        progress._newChallangeStageNum.Value = StagesCleared;
        progress._granade.Value = Math.Max(progress._granade.Value, GrenadesHeld);
        Bought(progress._playerStats._upgrade, PlainSlots);
        Bought(progress._playerStats._eliteUpgrade, EliteSlots);
        foreach (string gun in WonGuns.Where(gun => !Data.infinityGun.HasGun(gun)))
        {
            var won = new InfinityGunData(gun, InfinityGunData.FromCalendar);
            Bought(won._upgrade, WonGunSlots);
            progress._gunData.Add(won);
        }
        var kinds = PrefInfinity.Instance._upgrade
            .Where(row => row._slotType != InfinityUpgradeSlotType.None && row._maxLevel > 0)
            .GroupBy(row => (row._slotType, row._propType.CardTier()));
        foreach (var row in kinds.SelectMany(kind => kind.Take(CardsOfAKind)))
            Data.infinityUpgrade.InsertToInventory(new InfinityUpgrade(row, 0) { _quantity = StackCopies });
        // A barrier taken off the field into the store, as a player who has moved its add-ons about has.
        progress._fieldAddonInventory.Add(new InfinityFieldAddon { _type = InfinityFieldAddOnType.Barrier });

        // An empty slot holds the default card.
        static void Bought(List<InfinityUpgrade> slots, int count) =>
            slots.AddRange(Enumerable.Repeat(default(InfinityUpgrade), Math.Max(0, count - slots.Count)));
    }

    static void Report(GameRun run, Monkey monkey, string? obstacle, Verdict verdict)
    {
        if (obstacle is not null) verdict.Fail($"stuck after {run.Seconds:0} s: {obstacle}\n  {GameRun.Situation}");
        if (obstacle is not null && run.Options.PictureFolder is not null) run.TakePicture($"stuck-{run.Options.Seed}");

        verdict.Report("seconds", run.Seconds);
        verdict.Report("menus", monkey.MenusSeen);
        verdict.Report("scenes", monkey.ScenesSeen);
        verdict.Report("presses", monkey.Presses.ToDictionary(pair => pair.Key, pair => new[] { pair.Value.Times, pair.Value.Changed }));
        verdict.Report("buttons", monkey.ButtonsSeen.Keys);
        // When and where it first saw each, for the run to come back there to one that no sitting judged.
        verdict.Report("firstSeen", monkey.ButtonsSeen);
        verdict.Report("stuck", obstacle is null ? 0 : 1);
    }

    /// <summary>
    /// Plays the campaign as a player who knows the way, and lets the monkey press on the screens that such a player
    /// only closes, so that it comes to those that a campaign shows only once it is some way in, such as the tips of a
    /// later turn, and judges them; for its share of a sitting of so many seconds, or on to where it goes, or until the
    /// run is over. Where that player found no way on, why.
    /// </summary>
    static string? PlayTheCampaign(
        GameRun run, Monkey monkey, float sitting, SkillLevel skill, bool hardest, Stay stays)
    {
        float share = sitting * (skill == SkillLevel.Average ? AverageGuidedShare : GuidedShare);
        // An average or an expert player comes far into a run, a novice on the hardest difficulty to the screens of its
        // loss, and of coming back from it; an expert on the hardest, armed with guns of its own, meets more machines
        // that fire rockets, and more of their power shots.
        int difficulty = skill == SkillLevel.Novice || hardest ? PrefBrasswick.Instance._difficult.Length - 1 : 0;
        var campaigner = new Campaigner(run, skill, difficulty)
        {
            Curiosity = monkey.PressOnce,
            TakesSecondChance = true,
            Explores = skill == SkillLevel.Average && stays == Stay.Further,
        };
        bool isInFirstArea() => GameData.Instance._currentPos.x == 0;
        bool isBeyondTheFirstStage() => GameData.Instance._clearedPos.Count(point => point.x != 0) > 1;
        bool playsOn() => (skill, stays) switch
        {
            (SkillLevel.Novice, _) or (SkillLevel.Average, Stay.Share) => run.Seconds < share,
            (SkillLevel.Average, Stay.Sooner) => run.Seconds < share && campaigner.StagesCleared < SoonerStages,
            (SkillLevel.Expert, Stay.Sooner) or (SkillLevel.Average, Stay.Further) =>
                isInFirstArea() && !IsBossWithinReach() && run.Seconds < sitting * LastStart,
            // An expert who goes through the first area.
            _ => run.Seconds < share
                || (isInFirstArea() && run.Seconds < sitting * (IsBossWithinReach() ? LastBossStart : LastStart))
                || (stays == Stay.Further && !isInFirstArea() && !isBeyondTheFirstStage()
                    && run.Seconds < sitting * LastBossStart),
        };
        try
        {
            // The first stage at least, before which there is no run to ask about.
            for (int played = 0; (played == 0 || playsOn()) && !campaigner.HasWon; played++)
            {
                campaigner.Play(played + 1);
                if (campaigner.StagesCleared + campaigner.StagesFailed <= played) return null;
            }
            // It leaves a run that goes on at the map, as its player would, rather than at the end of a fight.
            if (!campaigner.HasWon)
                new Campaigner(run, skill, difficulty)
                { Curiosity = monkey.PressOnce, TakesSecondChance = true, LeavesAtMap = true }.Play(1);
            return null;
        }
        catch (ToolException failure)
        {
            return $"playing the campaign, {failure.Message}";
        }
    }

    /// <summary>
    /// Takes the tutorial from the title as its journey does, lesson by lesson, until the switch that lends a lesson's
    /// second gun is open, and leaves the monkey the choice at each of its openings, then the lessons from there. The
    /// lessons before ask for a held aim, a duck and a held fire, which its own play comes through seldom, and never
    /// through all. Where the journey failed, why.
    /// </summary>
    static string? TakeTheTutorial(GameRun run, Monkey monkey, Verdict verdict)
    {
        try
        {
            TutorialPlay.PlayUntil(run, verdict, "the switch that lends a gun", () => Sight.IsShowing(LessonsSwitch));
            for (int opening = 0; opening < SwitchOpenings && Sight.IsShowing(LessonsSwitch); opening++)
            {
                monkey.PressOnce();
                run.StepFor(SwitchSeconds);
                // The switch opens at the key that each fight opens it with, as the lesson tells.
                if (!Sight.IsShowing(LessonsSwitch)) run.Hands.Press(Key.Space);
                run.StepFor(SwitchSeconds);
            }
            return null;
        }
        catch (ToolException failure)
        {
            return $"taking the tutorial, {failure.Message}";
        }
    }

    /// <summary>
    /// Goes by the screens of a new save from the title to the endless mode's first stage, as its autoplayer does, and
    /// fires no shot there, as a new player who looks on at a first fight: the stage is lost, and the report of the
    /// defeat, which the monkey's own fights come to in only some runs, is left to the monkey. Where the way there was
    /// not found, or the stage did not end, why.
    /// </summary>
    static string? WatchTheFirstStageLost(GameRun run)
    {
        try
        {
            new Defender(run, SkillLevel.Novice, isThrifty: true) { OnlyWatches = true }.Play(mostStages: 1);
            return null;
        }
        catch (ToolException failure)
        {
            return $"watching the endless mode's first stage, {failure.Message}";
        }
    }

    /// <summary>
    /// Goes by the screens from the title to the slot's chooser that saves or that loads a copy of the game, through
    /// the options and the page of the game's services, as a player who keeps a copy of its game, and leaves the
    /// chooser to the monkey: on a rich save it offers the copy that the slot holds, to delete as it saves or to load,
    /// which the monkey comes to by its own way there in only some runs. Where the way there was not found, why.
    /// </summary>
    static string? OpenTheSlot(GameRun run, Chooser chooser)
    {
        const float MostSeconds = 60, GlanceSeconds = 0.5f;
        var clicker = new Clicker(run);
        for (float deadline = run.Seconds + MostSeconds; run.Seconds < deadline; run.StepFor(GlanceSeconds))
        {
            if (Sight.IsShowing("localSlotChooser")) return null;
            if (Clicker.OpenMenus.FirstOrDefault() is not { IsLive: true } menu) continue;
            Action answer = menu switch
            {
                MenuStartPage => () => clicker.Press(menu, nameof(MenuStartPage.OnButtonStart)),
                MenuGameSelect or MenuMainMenu => () => clicker.TapDoor("OPTION"),
                MenuOption => () => clicker.TapDoor("SERVICE"),
                MenuGameService when !PlayService.IsSigned() =>
                    () => clicker.Press(menu, nameof(MenuGameService.ButtonAct_SignIn)),
                MenuGameService => () => clicker.Press(menu, chooser == Chooser.Save
                    ? nameof(MenuGameService.ButtonAct_CloudSave) : nameof(MenuGameService.ButtonAct_CloudLoad)),
                Dialogue { yesButton: { } yes } => () => clicker.Press(yes),
                _ => clicker.Back,
            };
            answer();
        }
        return $"opening the slot's chooser, found no way there\n  {GameRun.Situation}";
    }

    /// <summary>
    /// Whether a boss of the area that the run is in, at the end of one of its ways, can be chosen on its map: a point
    /// next to it is cleared, and it is not.
    /// </summary>
    static bool IsBossWithinReach()
    {
        var (cleared, area) = (GameData.Instance._clearedPos, GameData.Instance._currentPos.x);
        var points = Data.area.GetArea(area)._points;
        bool isCleared(int point) => cleared.Contains(new(area, point));
        return Enumerable.Range(0, points.Length).Any(boss => points[boss].IsBoss && !isCleared(boss)
            && Enumerable.Range(0, points.Length).Any(point =>
                isCleared(point) && (points[point].HasLinked(boss) || points[boss].HasLinked(point))));
    }

    /// <summary>
    /// Spends in the endless lobby, by its screens, as a player who buys to have it all would, until so many seconds
    /// are played, then defends stage after stage until so many more are, and leaves the monkey the screens that it
    /// would only close, and the gun switch of its fights; where it found no way on, why.
    /// </summary>
    static string? Shop(GameRun run, Monkey monkey, float shopping, float defending, Errand.Spree spree)
    {
        try
        {
            // One that goes on to defend leaves off in the lobby, from where it does.
            new Defender(run, SkillLevel.Average, isThrifty: false)
            { LeavesAt = shopping, Curiosity = monkey.PressOnce, Spree = spree, LeavesAtCards = defending == 0 }
                .Play(mostStages: 1);
            if (defending > run.Seconds)
                new Defender(run, SkillLevel.Average, isThrifty: true)
                {
                    LeavesAt = defending,
                    Curiosity = monkey.PressOnce,
                    Spree = spree,
                    LooksBackAlongTheTrail = true,
                }.Play(int.MaxValue);
            return null;
        }
        catch (ToolException failure)
        {
            return $"shopping in the endless lobby, {failure.Message}";
        }
    }

    void PlaySeeds(RunOptions options, int seeds, float seconds, Verdict verdict)
    {
        // What the sittings learn of the screens, with the saves that they began on and the input that they were given,
        // outside the game's data folders.
        DirectoryInfo learnt = Directory.CreateTempSubdirectory("brasswick-monkey-");
        string memory = Path.Combine(learnt.FullName, "memory.json");
        (Sitting Sitting, ToolProcess Played)[] played;
        (Sitting Sitting, ToolProcess Played, string Button)[] cameBack;
        try
        {
            played = [.. ToolProcess.SideBySide([.. Enumerable.Range(options.Seed, seeds)], seed =>
                PlaySeed(options with { Seed = seed }, seconds, memory, learnt.FullName)).SelectMany(each => each)];
            cameBack = ComeBackToUnjudged(played, DeadEnds.Sum(played.Select(each => PressesOf(each.Played))), memory);
        }
        finally
        {
            learnt.Delete(recursive: true);
        }
        ToolProcess[] sittings = [.. played.Select(each => each.Played), .. cameBack.Select(each => each.Played)];

        var presses = DeadEnds.Sum(sittings.Select(PressesOf));
        string[] faults = [.. DeadEnds.Faults(presses, [.. sittings.SelectMany(sitting => sitting.Names("scenes")).Distinct()])];
        foreach (string fault in faults) verdict.Fail($"a dead end: {fault}");

        foreach (var (sitting, _, button) in cameBack)
        {
            Console.WriteLine($"came back to {button}, as seed {sitting.Seed} saw it in its sitting {sitting.Number}: "
                + (presses.GetValueOrDefault(button).IsJudged ? "judged" : "not judged"));
        }
        string[] unjudged = Unjudged(sittings, presses);
        foreach (string button in unjudged)
        {
            Console.WriteLine($"not judged: {button}, pressed {presses.GetValueOrDefault(button).Times} times");
            foreach (var (sitting, each) in played)
            {
                if (SightingOf(each, button) is { } seen)
                    Console.WriteLine($"  seen by seed {sitting.Seed} in its sitting {sitting.Number}, {seen.Where}");
            }
            foreach (var (sitting, each, soughtButton) in cameBack)
            {
                if (soughtButton == button)
                    Console.WriteLine(each.Number("cameBack") > 0
                        ? "  come back to by that sitting's input, and seen there again"
                        : "  come back to by that sitting's input, but not seen there again");
                else if (SightingOf(each, button) is { } seen)
                    Console.WriteLine($"  seen on coming back to seed {sitting.Seed}'s sitting {sitting.Number}, {seen.Where}");
            }
        }

        verdict.Report("sittings", sittings.Length);
        verdict.Report("menusSeen", sittings.SelectMany(sitting => sitting.Names("menus")).Distinct().Count());
        verdict.Report("presses", presses.Values.Sum(each => each.Times));
        verdict.Report("buttonsPressed", presses.Count);
        verdict.Report("buttonsJudged", presses.Values.Count(each => each.IsJudged));
        verdict.Report("buttonsComeBackFor", cameBack.Length);
        verdict.Report("buttonsNotJudged", unjudged.Length);
        verdict.Report("deadEnds", faults.Length);
        verdict.Report("stuck", sittings.Sum(sitting => sitting.Number("stuck")));
        verdict.Include(sittings);
    }

    /// <summary>The buttons that the sittings saw where a press would judge them, and that their presses did not judge.</summary>
    static string[] Unjudged(IEnumerable<ToolProcess> sittings, Dictionary<string, DeadEnds.Presses> presses) =>
        [.. sittings.SelectMany(sitting => sitting.Names("buttons")).Distinct()
            .Where(button => !presses.GetValueOrDefault(button).IsJudged)
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// Comes back to each button that no sitting judged: the sitting that first saw it plays again, on a copy of the
    /// save that it began on, the input that it was given up to the frame at which it saw the button, and the monkey
    /// plays on from there until it has judged it. A button met once and left, as on a screen that a save shows once or
    /// while its gunners stood so for a while, is so pressed after all.
    /// </summary>
    /// <remarks>
    /// Each button on its own, for where a press of one leads may take the others of its screen away, as a result's
    /// "retry" takes its "back".
    /// </remarks>
    (Sitting Sitting, ToolProcess Played, string Button)[] ComeBackToUnjudged(
        (Sitting Sitting, ToolProcess Played)[] played, Dictionary<string, DeadEnds.Presses> presses, string memory)
    {
        var places = Unjudged(played.Select(each => each.Played), presses)
            .Select(button => (Button: button, Seen: played
                .Select(each => (each.Sitting, Sighting: SightingOf(each.Played, button)))
                .FirstOrDefault(each => each.Sighting is not null)))
            .Where(each => each.Seen.Sitting is not null)
            .ToArray();
        return ToolProcess.SideBySide([.. Enumerable.Range(0, places.Length)], place =>
        {
            var (button, (sitting, sighting)) = places[place];
            string again = Path.Combine(sitting.Kept, $"again-{place}");
            CopyFolder(sitting.Save, again);
            var comingBack = sitting with { Options = sitting.Options with { DataFolder = again }, Seconds = ComingBackSeconds };
            return (sitting, Run(comingBack, memory,
                ComingBackTo(sitting.Input, sighting!.Value.Frame, button)),
                button);
        });
    }

    /// <summary>
    /// What makes a sitting come back to a button: the input of the sitting that saw it, played again to the frame at
    /// which that one first saw it, and the button to judge from there.
    /// </summary>
    internal static string[] ComingBackTo(string input, int frame, string button) =>
        [$"{RetraceName}={input}", $"{FrameName}={frame}", $"{JudgeName}={button}"];

    /// <summary>Where and when the sitting first saw the button, if it did and could not judge it.</summary>
    static Monkey.Sighting? SightingOf(ToolProcess sitting, string button) =>
        sitting.Figures["firstSeen"]?[button]?.Deserialize<Monkey.Sighting>();

    /// <summary>The presses of each button that the sitting pressed, by its path.</summary>
    internal static Dictionary<string, DeadEnds.Presses> PressesOf(ToolProcess sitting) =>
        sitting.Figures["presses"]?.AsObject().ToDictionary(
            pair => pair.Key,
            pair => new DeadEnds.Presses(pair.Value![0]!.GetValue<int>(), pair.Value[1]!.GetValue<int>())) ?? [];

    List<(Sitting, ToolProcess)> PlaySeed(RunOptions options, float seconds, string memory, string learnt)
    {
        DirectoryInfo? temporary = options.DataFolder is null ? Directory.CreateTempSubdirectory("brasswick-") : null;
        var dice = new Random(options.Seed);
        bool isRich = options.Seed % 2 == 0;
        // Of the rich seeds, every other one shops in the endless lobby at first, and every other one of those then
        // defends the stages after; of the rest, every other one plays the campaign as an expert, with the guns of its
        // own, so that its fights open the gun switch among them, and its finds are of guns that it holds; the monkey
        // buys what the others have.
        bool shops = options.Seed % 4 == 2, defends = options.Seed % 8 == 2;
        // Of the rest of those that the monkey plays alone, every other one goes first to the slot's chooser, in its
        // first sitting: by turns the one that saves, which offers to delete the copy that a rich save keeps there, and
        // the one that loads it.
        Chooser chooser = options.Seed % 16 != 8 ? Chooser.None
            : options.Seed / 16 % 2 == 0 ? Chooser.Save : Chooser.Load;
        // Of the odd seeds that begin a new game each sitting, one in four takes the tutorial in its first sitting, as
        // far as a lesson's gun switch.
        bool tutored = options.Seed % 16 == 5;
        // And one in four, in its first sitting, goes to the endless mode's first stage and watches it lost.
        bool watches = options.Seed % 16 == 13;
        SkillLevel? guide = options.Seed % 8 == 4 ? SkillLevel.Expert
            : options.Seed % 4 != 3 ? null : Guides[options.Seed / 4 % Guides.Length];
        // Of the rich experts, every other one chooses the hardest grade, as a player who has armed itself may: more of
        // the machines that fire rockets come there, and more of their attacks are power attacks, whose rocket's tip
        // the easiest grade shows seldom.
        bool hardest = options.Seed % 16 == 12;
        // Of the poor experts and average players, by turns, one in three leaves its run sooner, one stays for its
        // share and one goes further.
        Stay stays = guide is SkillLevel.Novice or null || isRich ? Stay.Share
            : (Stay)(options.Seed / (4 * Guides.Length) % 3);
        List<(Sitting, ToolProcess Played)> sittings = [];
        while (seconds > 0 && sittings.All(sitting => sitting.Played.Passed))
        {
            // A poor seed's sittings each begin a new game, so that the tips and screens that a player meets once
            // come again; a rich seed's go on in one, so that they get deep into it, and so does a seed that plays the
            // campaign, in one sitting for all its minutes, for a run that is cut short meets the screens of its later
            // turns never. A sitting that stops sooner, as at the game's own quit, leaves the next a new run.
            // The first sitting of a seed that shops sits as long as any may, for its shopping to come to the bots'
            // guns and the rows of slots that hold cards, and for the monkey to have its time on the save that it came
            // to.
            if (!isRich && guide is null && temporary is not null)
            {
                temporary.Delete(recursive: true);
                temporary.Create();
            }
            int sittingSeed = dice.Next();
            float length = guide is not null ? seconds
                : MathF.Min(seconds, shops && sittings.Count == 0 ? LongestSitting : dice.Next((int)LongestSitting) + 1);
            RunOptions next = options with
            {
                Seed = sittingSeed,
                DataFolder = options.DataFolder ?? temporary!.FullName,
                // One that defends comes back to the lobby's map after each stage, and takes the day's reward then.
                Date = !shops ? options.Date.AddDays(sittings.Count)
                    : BeforeMidnight(options.Date, sittings.Count, length * ShareOfShopping(defends) / (defends ? 1 : 2)),
            };
            string kept = Path.Combine(learnt, $"{options.Seed}-{sittings.Count + 1}");
            var sitting = new Sitting(options.Seed, sittings.Count + 1, next, length, isRich, shops, defends,
                tutored && sittings.Count == 0, watches && sittings.Count == 0, sittings.Count == 0 ? chooser : Chooser.None, guide,
                hardest, stays, kept);
            CopyFolder(next.DataFolder!, sitting.Save);
            sittings.Add((sitting, Run(sitting, memory, [$"{_record.Name}={sitting.Input}"])));
            seconds -= (float)sittings[^1].Played.Number("seconds");
        }

        if (sittings is [.., (_, { Passed: false } last)])
            Console.WriteLine(
                $"seed {options.Seed}, sitting {sittings.Count}:\n{string.Join('\n', last.Lines.Distinct().Take(25))}");
        temporary?.Delete(recursive: true);
        return sittings;
    }

    static float ShareOfShopping(bool defends) => defends ? ShoppingShare : LongerShoppingShare;

    /// <summary>
    /// When the sitting of a seed that shops begins: so many seconds before a midnight, each sitting two days after the
    /// one before, so that a day passes as it begins and another while it shops or defends. The calendar opens a day's
    /// gun at each, so that the shopper has guns enough to give both bots, the player and the chest more than one,
    /// which a day to a sitting seldom came to.
    /// </summary>
    static DateTime BeforeMidnight(DateTime start, int sittingsBefore, float seconds) =>
        start.Date.AddDays(2 * sittingsBefore + 1).AddSeconds(-seconds);

    ToolProcess Run(Sitting sitting, string memory, IEnumerable<string> more) => ToolProcess.Run(
        [
            Name, $"{_sitting.Name}={sitting.Seconds}", $"{_rich.Name}={sitting.IsRich}", $"{_shops.Name}={sitting.Shops}",
            $"{_defends.Name}={sitting.Defends}", $"{_tutored.Name}={sitting.Tutored}",
            $"{_watches.Name}={sitting.Watches}", $"{_chooser.Name}={sitting.Chooser}",
            $"{_hardest.Name}={sitting.Hardest}",
            $"{_stays.Name}={sitting.Stays}",
            $"{_memory.Name}={memory}", .. sitting.Guide is { } skill ? [$"{_guided.Name}={skill}"] : (string[])[],
            .. more, .. sitting.Options.ToArguments(),
        ]);

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.EnumerateDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>The slot's chooser that a sitting opens first, if any.</summary>
    enum Chooser
    {
        None,
        Save,
        Load,
    }

    /// <summary>How far a player who plays the campaign goes before it leaves its run to the monkey.</summary>
    enum Stay
    {
        /// <summary>
        /// An expert until a boss at the end of one of the first area's ways is within its reach; an average player
        /// until it has cleared two stages.
        /// </summary>
        Sooner,

        /// <summary>For its share of the sitting; an expert on until it has come through the first area.</summary>
        Share,

        /// <summary>
        /// An expert on through the first stage of the area after the first; an average player, which takes the
        /// points that open most of the map, until a boss is within its reach.
        /// </summary>
        Further,
    }

    /// <summary>
    /// A sitting of a seed, the first of them number 1: what it plays, on which save and for how long, and the folder
    /// that keeps the save that it began on and the input that it was given.
    /// </summary>
    sealed record Sitting(int Seed, int Number, RunOptions Options, float Seconds, bool IsRich, bool Shops, bool Defends,
        bool Tutored, bool Watches, Chooser Chooser, SkillLevel? Guide, bool Hardest, Stay Stays, string Kept)
    {
        public string Save => Path.Combine(Kept, "save");

        public string Input => Path.Combine(Kept, "input");
    }
}
