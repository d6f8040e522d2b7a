using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>One of the ways in which the tools play from the title with the mouse and the keys alone.</summary>
abstract record Explorer(string Name)
{
    /// <summary>How long a player reads a stage's result before going on, which the autoplayers do not.</summary>
    const float ReadingSeconds = 3;

    const float LongestWaitForResult = 30, LongestWayToModeChoice = 60, GlanceSeconds = 0.5f;

    /// <summary>How long a monkey plays on from where a run ended, or from a new run's map.</summary>
    const float MonkeySeconds = 3 * 60, LongMonkeySeconds = 15 * 60;

    const int Difficulties = 6, FirstForExperts = 3;

    /// <summary>Each game but the tutorial is played once a round, on a seed of its own.</summary>
    public static Explorer[] All(int rounds) =>
    [
        .. from round in Enumerable.Range(0, rounds)
           from explorer in (Explorer[])
           [
               .. Enumerable.Range(0, Difficulties - 1).Select(difficulty => new Campaign(
                   $"campaign {difficulty} {round}",
                   difficulty < FirstForExperts ? SkillLevel.Average : SkillLevel.Expert,
                   difficulty)),
               // Loses its lives, and leaves the monkey on the screen of the lost run.
               new Campaign($"campaign {Difficulties - 1} {round}", SkillLevel.Novice, Difficulties - 1),
               new NewRun($"new run {round}"),
               new Armoury($"armoury {round}"),
               new Endless($"endless {round}"),
               new CardMerger($"card merger {round}"),
           ]
           select explorer,
        new Tutorial("tutorial"),
    ];

    public static Explorer Named(string name, int rounds) =>
        Array.Find(All(rounds), each => each.Name == name) ?? throw new ToolException($"there is no player '{name}'");

    /// <summary>Whether it starts on a new save even where the others are given one.</summary>
    public virtual bool StartsNew => false;

    public abstract void Play(GameRun run, int stages, Verdict verdict);

    /// <summary>From the title to the choice of mode, out of whichever mode the save was left in.</summary>
    protected static void ToModeChoice(GameRun run)
    {
        var clicker = new Clicker(run);
        for (float deadline = run.Seconds + LongestWayToModeChoice; run.Seconds < deadline; run.StepFor(GlanceSeconds))
        {
            if (Clicker.OpenMenus.FirstOrDefault(menu => menu.IsLive) is not { } menu) continue;
            if (menu is MenuGameSelect) return;
            if (menu is MenuStartPage) clicker.Press(menu, nameof(MenuStartPage.OnButtonStart));
            else clicker.Back();
        }
        throw new ToolException($"found no way to the choice of mode\n  {GameRun.Situation}");
    }

    /// <summary>
    /// Answers the newest open menu that has an answer, once that menu is live, until the goal is reached; fails,
    /// saying where it was going, if that takes longer than so many seconds.
    /// </summary>
    protected static void AnswerUntil(GameRun run, Func<bool> isReached, Func<Menu, Action?> answerTo, float seconds,
        string goal)
    {
        for (float deadline = run.Seconds + seconds; !isReached(); run.StepFor(GlanceSeconds))
        {
            if (run.Seconds > deadline) throw new ToolException($"found no way {goal}\n  {GameRun.Situation}");
            var (menu, answer) = Clicker.OpenMenus.Select(each => (each, answerTo(each)))
                .FirstOrDefault(each => each.Item2 is not null);
            if (menu is { IsLive: true }) answer!();
        }
    }

    /// <summary>Then plays at random from where it is, so that the screens around that place are tried too.</summary>
    protected static void MonkeyAround(GameRun run, float seconds) => new Monkey(run).Play(run.Seconds + seconds);

    /// <summary>To its end, won or lost, reading the result of every stage.</summary>
    protected static void PlayRun(GameRun run, Campaigner campaigner)
    {
        var clicker = new Clicker(run);
        for (int stage = 1; !campaigner.HasWon; stage++)
        {
            campaigner.Play(stage);
            if (campaigner.StagesCleared + campaigner.StagesFailed < stage) break;
            ReadResult(run, clicker);
        }
    }

    /// <summary>Goes through a won stage's finds as the campaigner does, and then reads its result.</summary>
    protected static void ReadResult(GameRun run, Clicker clicker)
    {
        for (float deadline = run.Seconds + LongestWaitForResult; run.Seconds < deadline; run.StepFor(GlanceSeconds))
        {
            if (Clicker.OpenMenus.FirstOrDefault(menu => menu.IsLive) is not { } menu) continue;
            if (menu is MenuGameResult or MenuGameFailed)
            {
                run.StepFor(ReadingSeconds);
                return;
            }
            if (menu is ModalDiscoverBlueprint or ModalDiscoverGunToCredit or ModalDiscoverCredit)
            {
                clicker.Press(menu, nameof(ModalDiscoverBlueprint.OnButtonOpenBox));
                clicker.Back();
            }
        }
    }

    sealed record Campaign(string Name, SkillLevel Skill, int Difficulty) : Explorer(Name)
    {
        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            PlayRun(run, new Campaigner(run, Skill, Difficulty));
            MonkeyAround(run, MonkeySeconds);
        }
    }

    /// <summary>
    /// Starts a run as the campaigner does and goes through the first battle's preparation as a curious player does:
    /// each tab, and on it each button once, closing whatever that opens. It leaves the monkey to prepare the battle
    /// from the last tab.
    /// </summary>
    sealed record NewRun(string Name) : Explorer(Name)
    {
        /// <summary>More than any chain of windows that one press opens.</summary>
        const int MostBacksToTab = 5;

        static readonly Type[] TabScreens = [typeof(MenuReadyGun), typeof(MenuReadyBullet), typeof(MenuReadyBoost)];

        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            new Campaigner(run, SkillLevel.Average, difficulty: 0) { LeavesAtMap = true }.Play(int.MaxValue);
            var clicker = new Clicker(run);
            clicker.Press(MenuStageMap.Instance, nameof(MenuStageMap.OnButtonBattleReady));
            for (int tab = 0; tab < TabScreens.Length; tab++)
            {
                run.StepUntil(() => Sight.IsLive(nameof(MenuBattleReadyTab)), LongestWaitForResult);
                run.StepFor(GlanceSeconds);
                CloseTips(run, clicker);
                clicker.Press(MenuBattleReadyTab.Instance, nameof(MenuBattleReadyTab.OnButtonTab), tab);
                Type screen = TabScreens[tab];
                if (!run.StepUntil(() => LiveScreen(screen) is not null, LongestWaitForResult)) break;
                run.StepFor(GlanceSeconds);
                PressEachOnce(run, clicker, LiveScreen(screen)!);
            }
            MonkeyAround(run, LongMonkeySeconds);
        }

        static Menu? LiveScreen(Type screen) => Sight.OpenMenus.FirstOrDefault(menu =>
            menu.IsLive && menu.GetType() == screen);

        /// <summary>Stops where a press led away from the screen for good.</summary>
        static void PressEachOnce(GameRun run, Clicker clicker, Menu screen)
        {
            foreach (Button button in screen.Owner.GetAllBelow<Button>())
            {
                // A tip may come up a moment after the tab, over its buttons.
                if (!BackTo(run, clicker, screen)) return;
                if (Sight.ObstacleTo(button.Owner) is not null) continue;
                clicker.Press(button);
                run.StepFor(GlanceSeconds);
            }
            BackTo(run, clicker, screen);
        }

        /// <summary>Closes what opened over the screen, newest first.</summary>
        static bool BackTo(GameRun run, Clicker clicker, Menu screen)
        {
            for (int back = 0; back < MostBacksToTab && IsCovered(screen); back++)
            {
                clicker.Back();
                run.StepFor(GlanceSeconds);
            }
            return screen.IsLive && !IsCovered(screen);
        }

        /// <summary>A tip of the last tab may still cover the row of tabs.</summary>
        static void CloseTips(GameRun run, Clicker clicker)
        {
            for (int back = 0; back < MostBacksToTab && Clicker.OpenMenus.FirstOrDefault() is MenuTip; back++)
            {
                clicker.Back();
                run.StepFor(GlanceSeconds);
            }
        }

        // The frame and the coin box stay open around every tab.
        static bool IsCovered(Menu screen) => Clicker.OpenMenus.FirstOrDefault() is { } newest
            && newest != screen && newest is not (MenuBattleReadyTab or MenuRewardAds);
    }

    /// <summary>
    /// Buys for good, with medals as the monkey's rich saves have them, every gun that the shop shows at first: more
    /// pistols than a run carries beside its own. Its run then asks which of them to take, and finds more often a
    /// blueprint that it has.
    /// </summary>
    sealed record Armoury(string Name) : Explorer(Name)
    {
        const long Medals = 5_000_000;
        const string Shop = "menuMedalShop";

        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            Wallet.Instance.AddCredit(CostType.CashPoint, Medals);
            var clicker = new Clicker(run);
            clicker.Press(MenuGameSelect.Instance, nameof(MenuGameSelect.OnButtonRoguelike));
            AwaitLive(run, nameof(MenuMainMenu));
            clicker.Tap(Sight.Find($"{nameof(MenuMainMenu)}/medalShop").Single().Require<Button>());
            for (AwaitLive(run, Shop); ForSale() is { } gun; AwaitLive(run, Shop))
            {
                clicker.Tap(gun.Require<Button>());
                AwaitLive(run, nameof(ModalGunMedalBuy));
                int owned = UserData.Instance._persistGun.Count;
                clicker.Press(ModalGunMedalBuy.Instance, nameof(ModalGunMedalBuy.ActionBuy));
                // A purchase goes back to the list by itself.
                if (!run.StepUntil(() => UserData.Instance._persistGun.Count > owned, LongestWaitForResult))
                    throw new ToolException($"the gun was not bought\n  {GameRun.Situation}");
            }
            clicker.Back();
            AwaitLive(run, nameof(MenuMainMenu));
            PlayRun(run, new Campaigner(run, SkillLevel.Average, difficulty: 0));
        }

        // A list parks the cells that it has no use for off the screen.
        static SceneObject? ForSale() => Sight.Find($"{Shop}/gun/cost").Select(price => price.Parent!)
            .FirstOrDefault(gun => Sight.ObstacleTo(gun) is null);

        /// <summary>And a glance more, for what slides in with it to come to rest.</summary>
        static void AwaitLive(GameRun run, string menu)
        {
            if (!run.StepUntil(() => Sight.IsLive(menu), LongestWaitForResult))
                throw new ToolException($"{menu} did not open\n  {GameRun.Situation}");
            run.StepFor(GlanceSeconds);
        }
    }

    sealed record Endless(string Name) : Explorer(Name)
    {
        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            new Defender(run, SkillLevel.Average, isThrifty: false).Play(stages);
            LookAtAnAddOn(run);
        }

        /// <summary>
        /// As a player who has placed a barrier goes to see it: back to the lobby from where the run stopped, on to the
        /// field, and a click on a cell that holds one, which opens its detail. Only such a cell leads there, and the
        /// monkeys, which press all the field's cells alike, come to one that holds an add-on only at times.
        /// </summary>
        static void LookAtAnAddOn(GameRun run)
        {
            if (InfinityGameData.Instance._fieldAddon.Count == 0) return;
            var clicker = new Clicker(run);
            AnswerUntil(run, () => Sight.IsLive(nameof(MenuInfinityAddOnDetail)), AnswerTo, LongestWayToModeChoice,
                "to a placed add-on");
            run.StepFor(ReadingSeconds);

            // The lobby's frame stays open around its pages, and has no answer.
            Action? AnswerTo(Menu menu) => menu switch
            {
                MenuGameSelect => () => clicker.Press(menu, nameof(MenuGameSelect.OnButtonInfinity)),
                Dialogue dialogue when Sight.IsShowing(nameof(MenuInfinityGame)) => () =>
                    clicker.Press(dialogue.noButton!),
                MenuInfinityAddOn => () =>
                    clicker.Tap(menu.Owner.GetAllBelow<BInfinityAddOnCell>().First(cell => cell._addOn.IsActived)),
                MenuInfinityGame => () =>
                    clicker.Press(Scenes.Find<UIAddOnRecommend>(), nameof(UIAddOnRecommend.OnButtonSelect)),
                MenuInfinityTop or MenuInfinityBottom => null,
                _ => clicker.Back,
            };
        }
    }

    /// <summary>
    /// Buys card packs in the endless lobby, with gold given by code, until its spare cards can be merged, and merges
    /// them all. The autoplayer fits each new card into a slot, so it seldom holds enough like cards to merge.
    /// </summary>
    sealed record CardMerger(string Name) : Explorer(Name)
    {
        /// <summary>More than the packs and the merging take, whichever cards the packs hold.</summary>
        const long Gold = 20_000_000;

        const float LongestShopping = 10 * 60;

        static PrefInfinity Tuning => PrefInfinity.Instance;

        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            Wallet.Instance.AddCredit(CostType.Point2, Gold);
            var clicker = new Clicker(run);
            float? confirmedAt = null;
            AnswerUntil(run, HasMerged, AnswerTo, LongestShopping, "to merge all the cards");
            run.StepFor(ReadingSeconds);
            if (Data.infinityUpgrade.GetCostOfUpgradeMergeAll()._cost > 0)
                throw new ToolException($"merging all left cards to merge\n  {GameRun.Situation}");

            Action? AnswerTo(Menu menu) => menu switch
            {
                MenuGameSelect => () => clicker.Press(menu, nameof(MenuGameSelect.OnButtonInfinity)),
                // Over the lobby it asks whether to take the tutorial; over the cards, whether to pay for the merging.
                Dialogue dialogue when Sight.IsShowing(nameof(MenuInfinityGame)) => () =>
                    clicker.Press(dialogue.noButton!),
                Dialogue dialogue => () => Confirm(dialogue),
                MenuTip or MenuInfinityCardDiscover or DialogueInfUpgradeSet => clicker.Back,
                _ => new LobbyVisit(clicker, Wish()).AnswerTo(menu),
            };

            bool HasMerged() => Sight.IsLive(nameof(DialogueInfMergeAllResult))
                || (run.Seconds > confirmedAt + LongestWaitForResult
                    ? throw new ToolException($"merging all was paid for, and no result opened\n  {GameRun.Situation}")
                    : false);

            void Confirm(Dialogue dialogue)
            {
                confirmedAt ??= run.Seconds;
                clicker.Press(dialogue.yesButton!);
            }
        }

        /// <summary>Merging once it can; until then the free pack, then the cheapest that gold buys.</summary>
        static Errand Wish()
        {
            if (Data.infinityUpgrade.GetCostOfUpgradeMergeAll()._cost is > 0 and var fee) return new Errand.Merging(fee);
            if (BRandomCardPackageFree.FreeLeft > 0) return new Errand.Pack(0, Gold: 0);
            int cheapest = Enumerable.Range(1, Tuning._randomCardUpgradeCost.Length - 1)
                .Where(pack => Tuning._randomCardUpgradeCost[pack]._type == CostType.Point2)
                .MinBy(pack => Tuning._randomCardUpgradeCost[pack]._cost);
            return new Errand.Pack(cheapest, Tuning._randomCardUpgradeCost[cheapest]._cost);
        }
    }

    /// <summary>A new player's first lessons.</summary>
    sealed record Tutorial(string Name) : Explorer(Name)
    {
        public override bool StartsNew => true;

        public override void Play(GameRun run, int stages, Verdict verdict) => TutorialPlay.Play(run, verdict);
    }
}
