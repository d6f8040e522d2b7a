/*
 * Runs small state machines, written as text by each test, against the real flow, scene and menu
 * code. AuthorMachine stores a machine under its name and layer; Boot then writes the settings and
 * scenes, loads the title scene and starts the flow. From there a test sends events, loads scenes
 * or steps time, and reads the outcome from the static flow and menu state and from Script.Notes,
 * where machines and menus record what ran. Machines must be authored before something starts or
 * pushes them, which for the start machine means before Boot.
 */
using ZirkPackage;

namespace Tests;

public sealed class FlowTests : WorldTest
{
    const string Cover = """
        name: cover
        active: false
        size: [100, 100]
        MenuCoverSceneLoad: { menuTarget: [{ preset: Fade }] }
        UiGroup: {}
        """;

    /// <summary>
    /// Reads like "Main in 'only'": the running machine and its state. It fails when no machine
    /// runs, so tests for that case look at currentFsm itself.
    /// </summary>
    static string Current => FsmEntity.currentFsm!.ToString();

    static IEnumerable<string> OpenMenus =>
        MenuManager.Instance._menuActived.Where(menu => menu.IsOpen).Select(menu => menu.Owner.Name);

    [Fact]
    public void The_start_machine_waits_for_its_scene_and_starts_only_once()
    {
        AuthorMachine("Main", 0, "only: [call: Script.Note(started)]");
        Boot("startSceneName: home");
        Step(3);
        Assert.Null(FsmEntity.currentFsm);

        // Two loads before the next step give the start machine two chances to start; the single
        // note shows that it took one.
        Scenes.LoadNow("home");
        Scenes.LoadNow("home");
        Step();

        Assert.Equal(["started"], Script.Notes);
        Assert.Equal("Main in 'only'", Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // settings that name no start machine
    public void Without_a_start_machine_the_program_runs_without_a_flow(bool hasSettings)
    {
        // The machine exists in both cases, which shows that a stored machine does not start
        // unless the settings name it.
        AuthorMachine("Main", 0, "only: [call: Script.Note(started)]");
        if (hasSettings) Author("Pref/framework.yaml", "type: PrefZirkPackage\nstartFsmName: ''");
        Author("scenes/title.yaml", "name: title");
        Pref.OnLoad();
        Scenes.LoadNow("title");

        FsmEntity.OnLoad();
        Step(2);

        Assert.Null(FsmEntity.currentFsm);
        Assert.Null(Scenes.FindObject("[FsmObject]"));
        Assert.Empty(Script.Notes);
    }

    [Fact]
    public void A_push_removes_the_machines_of_its_own_layer_and_above()
    {
        AuthorMachine("Main", 0, "only: [push: Lobby]");
        AuthorMachine("Lobby", 1, "only: [push: Shop]");
        AuthorMachine("Shop", 2, "idle: { on: { GO: leaving } }, leaving: [push: Battle, call: Script.Note(outlived)]");
        AuthorMachine("Battle", 1, "only: [push: Nowhere]");
        Boot();
        Step();

        // The stack is Main (0), Lobby (1), Shop (2) here. Shop pushes Battle on layer 1, which
        // removes Lobby and Shop and leaves Main. Shop's note comes after its push, so it must not
        // run. Battle's own push finds no template and leaves the stack as it is.
        FsmEntity.Send("GO");
        Step();

        Assert.Equal(["Battle", "Main"], FsmEntity.fsmStack.Select(entry => entry.Owner.Name));
        Assert.Equal(2, FsmEntity.fsmAnchor!.Children.Count);
        Assert.Empty(Script.Notes);
        Assert.Equal(["template 'Fsm/Nowhere'"], Misses.Take());
    }

    /// <summary>
    /// A pop with a name sends that event to the machine below, and a bare pop sends BACK. If the
    /// machine below has no transition for BACK, it ends up in its first state, map, rather than
    /// staying in shopping.
    /// </summary>
    [Theory]
    [InlineData("pop: SOLD", "BACK: returned, SOLD: sold", "sold")]
    [InlineData("pop", "BACK: returned, SOLD: sold", "returned")]
    [InlineData("pop", "SOLD: sold", "map")]
    public void A_pop_wakes_the_machine_below(string pop, string transitions, string state)
    {
        AuthorMachine("Main", 0, $$"""
            map: { on: { SHOP: shopping } }, shopping: { do: [push: Shop], on: { {{transitions}} } },
            returned: [], sold: []
            """);
        AuthorMachine("Shop", 1, $"only: [{pop}]");
        Boot();

        FsmEntity.Send("SHOP");
        Step();

        Assert.Equal($"Main in '{state}'", Current);
    }

    [Fact]
    public void A_scene_changes_behind_the_cover_and_the_flow_waits_for_its_initialiser()
    {
        Author("Cover/cover.yaml", Cover);
        Author("scenes/arena.yaml", "{ name: arena, children: [{ name: setUp, SlowInitialiser: {} }] }");
        // The branch yields 2 * 3 = 6 and sends SIX, but it stands after the load. The machine can
        // therefore reach fight only once the load has ended, initialiser included.
        AuthorMachine("Main", 0, """
            loading: { on: { SIX: fight }, do: [
              { load: arena, interSceneName: home, interSceneStayTime: 2, useInitSceneComp: true },
              { branch: Script.Twice(3), compareTo: 6, sendEvent: SIX }] },
            fight: []
            """);
        Boot();
        // The change has to run in a paused game too, and the pause depth is back at 0 while the
        // title scene still stands.
        PauseGame.Pause();

        Step(5);
        Assert.Equal(("title", true, 0), (Scenes.Active.Name, MenuManager.blockBackEvent, PauseGame.pauseDepth));
        StepSeconds(2);
        Assert.Equal(("home", true), (Scenes.Active.Name, MenuCoverSceneLoad.Instance.IsLive));
        // The new scene is in place by now, but its initialiser has not called back, so the
        // machine must still be loading.
        StepSeconds(5);
        Assert.Equal(("arena", "Main in 'loading'"), (Scenes.Active.Name, Current));

        Scenes.Find<SlowInitialiser>()!.Callback!();
        Step();
        Assert.Equal(("Main in 'fight'", false), (Current, MenuManager.blockBackEvent));
        Assert.False(MenuCoverSceneLoad.Instance.IsOpen);
    }

    /// <summary>
    /// In both cases the scene still changes and the finish event still arrives; the fault shows as
    /// exactly one logged error.
    /// </summary>
    [Theory]
    [InlineData(false, "load: home", "has no cover")]
    [InlineData(true, "load: home, useInitSceneComp: true, initSceneCompName: wrong", "has no initialiser 'wrong'")]
    public void A_broken_scene_change_is_logged_and_does_not_hang(bool hasCover, string load, string problem)
    {
        if (hasCover) Author("Cover/cover.yaml", Cover);
        AuthorMachine("Main", 0, $$"""
            loading: { do: [{ {{load}}, finishEvent: IN }], on: { IN: arrived } }, arrived: []
            """);
        Boot();

        StepSeconds(1);

        Assert.Contains(problem, Assert.Single(Log.TakeErrors()));
        Assert.Equal(("home", "Main in 'arrived'", false), (Scenes.Active.Name, Current, MenuManager.blockBackEvent));
    }

    [Theory]
    [InlineData("event")]
    [InlineData("pop")]
    [InlineData("push")]   // a machine of the same layer takes the loader's place
    public void Leaving_a_scene_change_early_takes_the_cover_away(string how)
    {
        Author("Cover/cover.yaml", Cover);
        AuthorMachine("Main", 0, "idle: { on: { LOAD: loading } }, loading: [push: Loader]");
        AuthorMachine("Loader", 1, "loading: { do: [load: home], on: { STOP: stopped } }, stopped: []");
        AuthorMachine("Other", 1, "only: []");
        Boot();
        FsmEntity.Send("LOAD");
        Step(2);
        // Proves that the change is under way; otherwise the checks at the end would pass without
        // anything having been cancelled.
        Assert.True(MenuManager.blockBackEvent);

        if (how == "event") FsmEntity.Send("STOP");
        else if (how == "pop") FsmEntity.PopFsmEntity();
        else FsmEntity.PushFsmEntity("Other");
        // Long enough for a change that was still running to show. The title scene must remain,
        // with the back event free again.
        StepSeconds(1);

        Assert.Equal(("title", false), (Scenes.Active.Name, MenuManager.blockBackEvent));
        Assert.False(MenuCoverSceneLoad.Instance.IsOpen);
    }

    [Fact]
    public void Changing_the_screen_keeps_the_ignored_menus_and_runs_backwards_on_the_way_out()
    {
        AuthorMachine("Main", 0, """
            outer: { do: [open: bar, show: map], on: { done: waiting } },
            waiting: { on: { IN: inner } },
            inner: { do: [{ show: shop, depth: 1 }, { switchToNumber: bar, switchNum: 2 }], on: { BACK: outerAgain } },
            outerAgain: { do: [show: map], on: { BARE: bare } },
            bare: [showOnly: map]
            """);
        Boot("fsmIgnoreMenu: [bar]");
        Step();

        // Going one level deeper closes map in reverse and opens shop. The settings list bar as
        // ignored, so it stays open through the change.
        FsmEntity.Send("IN");
        Assert.Equal(["bar", "shop"], OpenMenus);
        Assert.Equal(2, MenuManager.Instance._menuActived[0]._menuState);
        MenuManager.Instance.BackEventProc();
        Assert.Equal(["+bar", "+map", "-map reversed", "+shop", "-shop", "+map reversed"], Script.Notes);
        // The flag is static, so one left set would make later menus open in reverse as well.
        Assert.False(Menu.isReverseOpen);

        // BARE is handled only in outerAgain, so this also shows that the back event got the
        // machine there. Unlike show, showOnly closes the ignored bar too.
        FsmEntity.Send("BARE");
        Assert.Equal(["map"], OpenMenus);
    }

    [Fact]
    public void A_machine_runs_a_tutorial_to_its_end_and_only_once()
    {
        // The two entries for tries add up to 2 + 1 = 3 in the tutorial's own flags, while target:
        // flag sends lessons to the global ones.
        Author("Tutorial/lesson.yaml", """
            name: lesson
            TutorialEntity: { fsm: self }
            Machine:
              states:
                first: { do: [{ addToFlag: tries, value: 2 }, { addToFlag: tries, value: 1 }], on: { NEXT: last } }
                last: [{ addToFlag: lessons, value: 1, target: flag }, endTutorial]
            """);
        AuthorMachine("Main", 0, """
            teaching: { do: [tutorial: lesson], on: { GO: going } },
            going: { on: { GO: teaching }, do: [{ tutorialNext: ~, useCondition: true, tutorialStates: lesson.first }] }
            """);
        Flag.Instance.Init(new SavedFlags());
        Boot();
        Step();
        Assert.Equal(3, TutorialManager.Instance.GetFlag("tries"));

        // The first GO moves the lesson from first to last, where it counts itself and ends. The
        // second returns to teaching and asks for the lesson again; lessons staying at 1 shows
        // that it did not run twice.
        FsmEntity.Send("GO");
        FsmEntity.Send("GO");
        Step();

        Assert.False(TutorialManager.Instance.IsInTutorial());
        Assert.Equal(1, Flag.Instance.GetFlag("lessons"));
    }

    [Fact]
    public void A_machine_can_wait_for_a_scene_and_then_for_its_initialiser()
    {
        Author("scenes/yard.yaml", "children: [{ name: crew, SlowInitialiser: {} }]");
        AuthorMachine(
            "Main", 0, "waiting: { do: [waitForScene: yard, initScene: crew], on: { done: ready } }, ready: []");
        Boot();
        // These steps pass before the yard exists, so the wait has to outlast them and then find
        // the scene once it loads.
        Step(2);
        Scenes.LoadNow("yard");
        Step(2);
        Assert.Equal("Main in 'waiting'", Current);

        Scenes.Find<SlowInitialiser>()!.Callback!();
        Step();

        Assert.Equal("Main in 'ready'", Current);
    }

    /// <summary>
    /// With two dollar signs, doubled braces insert a value and single ones are plain text. The
    /// states go inside a pair of braces already, so callers pass the entries without an outer
    /// pair.
    /// </summary>
    void AuthorMachine(string name, int layer, string states) => Author(
        $"Fsm/{name}.yaml",
        $$"""{ name: {{name}}, FsmEntity: { layerNum: {{layer}} }, Machine: { states: { {{states}} } } }""");

    /// <summary>
    /// Extra settings are appended as further lines. The order matters: the settings and the title
    /// scene with its menu manager are loaded before FsmEntity.OnLoad starts the flow.
    /// </summary>
    void Boot(string settings = "")
    {
        Author("Pref/framework.yaml", $"type: PrefZirkPackage\nstartFsmName: Main\n{settings}");
        Author("scenes/home.yaml", "name: home");
        Author("scenes/title.yaml", """
            name: title
            children:
              - name: ui
                MenuManager: { mainMenuPanel: panel }
                children:
                  - name: panel
                    MenuPanel: {}
                    children:
                      - each: [bar, map, shop]
                        name: $(i)
                        active: false
                        NotedMenu: { backControl: InvokeBackEvent }
                        MenuOptFsmBack: {}
            """);
        Pref.OnLoad();
        Scenes.LoadNow("title");
        FsmEntity.OnLoad();
    }

    /// <summary>
    /// Handing out the field by reference lets the flag code put a new array in its place, for
    /// instance a longer one, and have it kept here.
    /// </summary>
    sealed class SavedFlags : IFlag
    {
        FlagEntity[] _flags = [];

        public ref FlagEntity[] FlagArray() => ref _flags;
    }

    /// <summary>
    /// Keeps the callback instead of calling it, so that a test decides when the initialising ends.
    /// Callback is null until InitScene has run.
    /// </summary>
    sealed class SlowInitialiser : InitSceneFromFsm
    {
        public Action? Callback { get; private set; }

        public override void InitScene(Action callback) => Callback = callback;
    }

    /// <summary>
    /// Each note is written before the base call, so the notes follow the order in which opening
    /// and closing began, with the direction as it stood at that moment.
    /// </summary>
    sealed class NotedMenu : MenuImmediatly<NotedMenu>
    {
        public override void Opening()
        {
            Note("+");
            base.Opening();
        }

        public override void Closing()
        {
            Note("-");
            base.Closing();
        }

        void Note(string sign) => Script.Note($"{sign}{Owner.Name}{(isReverseOpen ? " reversed" : "")}");
    }
}
