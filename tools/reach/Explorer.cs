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

    /// <summary>Each game but the tutorial and the endless one is played once a round, on a seed of its own.</summary>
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
           ]
           select explorer,
        new Endless("endless"),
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

    /// <summary>Then plays at random from where it is, so that the screens around that place are tried too.</summary>
    protected static void MonkeyAround(GameRun run, float seconds) => new Monkey(run).Play(run.Seconds + seconds);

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
            var campaigner = new Campaigner(run, Skill, Difficulty);
            var clicker = new Clicker(run);
            for (int stage = 1; !campaigner.HasWon; stage++)
            {
                campaigner.Play(stage);
                if (campaigner.StagesCleared + campaigner.StagesFailed < stage) break;
                ReadResult(run, clicker);
            }
            MonkeyAround(run, MonkeySeconds);
        }
    }

    /// <summary>Starts a run as the campaigner does, and leaves the monkey to prepare its first battle.</summary>
    sealed record NewRun(string Name) : Explorer(Name)
    {
        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            new Campaigner(run, SkillLevel.Average, difficulty: 0) { LeavesAtMap = true }.Play(int.MaxValue);
            new Clicker(run).Press(MenuStageMap.Instance, nameof(MenuStageMap.OnButtonBattleReady));
            MonkeyAround(run, LongMonkeySeconds);
        }
    }

    sealed record Endless(string Name) : Explorer(Name)
    {
        public override void Play(GameRun run, int stages, Verdict verdict)
        {
            run.Start();
            ToModeChoice(run);
            new Defender(run, SkillLevel.Average, isThrifty: false).Play(stages);
        }
    }

    /// <summary>A new player's first lessons.</summary>
    sealed record Tutorial(string Name) : Explorer(Name)
    {
        public override bool StartsNew => true;

        public override void Play(GameRun run, int stages, Verdict verdict) => TutorialPlay.Play(run, verdict);
    }
}
