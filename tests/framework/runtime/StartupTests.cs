/*
 * Follows the program from start to running game: settings, tables, first scene, start machine,
 * data folder lock and forced resolution. Most tests write small content over the game's own, call
 * Startup.Run or GameProgram.Start, and look at what was noted. The private classes at the end are
 * probes that the written content names by type, reporting to Script.Notes or a static list when
 * the engine reaches them. The lock is shared by the whole process, so tests that take it release
 * it.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class StartupTests : WorldTest
{
    [Fact]
    public void The_program_wakes_in_order_and_runs_its_start_machine_from_content()
    {
        UseGameContent();
        Author(
            "Pref/test.yaml", "{ type: PrefZirkPackage, priority: 9, startFsmName: FsmBoot, startSceneName: first }");
        // Written as b, a but seen as a, b: the rows are in order of id by the time the state's
        // Init runs.
        Author("Model/test.yaml", "{ type: BootRow, entries: [{ name: s, type: BootState }, name: b, name: a] }");
        Author("scenes/first.yaml", "children: [{ name: early, BootWitness: {} }]");
        Author("scenes/second.yaml", "children: [{ name: late }]");
        Author("Fsm/FsmBoot.yaml", """
            FsmEntity: {}
            Machine:
              states:
                boot: { do: [call: Script.Note(machine), load: second], on: { done: choose } }
                choose: { do: [call: Script.Send(RIGHT)], on: { LEFT: boot, RIGHT: right } }
                right: [call: Script.Note(right)]
            """);

        // BootTwin registers for the same model type as BootControl, so only one of them may
        // remain. It also has to outlive the change from scene first to second.
        Startup.Run("first", typeof(BootControl), typeof(BootTwin));
        StepSeconds(3);

        // The order is the point: settings are loaded before a component of the first scene is
        // created, tables before the control is enabled, and the scene's OnStart comes before the
        // machine's first call.
        Assert.Equal(
            ["created under priority 9", "state sees a b", "control", "started", "machine", "sent RIGHT", "right"],
            Script.Notes);
        Assert.Equal("second", Scenes.Active.Name);
        Assert.Equal([BootControl.Instance], Scenes.FindAll<ModelOnScene>());
    }

    [Fact]
    public void The_first_scene_is_built_on_another_thread_and_its_place_baking_before_the_start_uses_it()
    {
        UseGameContent();
        Viewport.IsShown = true;
        Author("models/yard.yaml", "scenery: { from: [0, 1, 0], to: [1, 2, 1], sun: [45, 90, 0] }\nparts: [tile 4 4]");
        Author("scenes/first.yaml", "children: [{ name: yard, MeshView: { mesh: yard }, BuildWitness: {} }]");
        // The list is static and outlives a test, so earlier entries would spoil the count below.
        BuildWitness.Threads.Clear();
        int host = Environment.CurrentManagedThreadId;

        // Kept busy meanwhile, so that this thread cannot be the one that takes up the building.
        Task reading = Startup.ReadAhead("first");
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromMinutes(1)));
        Assert.Null(reading.Exception);
        var yard = (Engine.Modelling.Model)Library.Load<Mesh>("models/yard")!;
        // Read before Run, so that the start itself cannot be what set the baking off.
        bool isBaking = yard.IsBakedOrBaking;
        Startup.Run("first", typeof(BootControl));
        Viewport.IsShown = false;
        yard.Prebake();

        // Single also shows that Run took over the scene that was read ahead; building it again
        // would have added a second entry.
        Assert.NotEqual(host, Assert.Single(BuildWitness.Threads));
        Assert.True(isBaking);
        Assert.Equal("first", Scenes.Active.Name);
        Assert.NotNull(Scenes.FindObject("yard")?.Get<BuildWitness>());
    }

    [Fact]
    public void A_repeated_id_stops_the_tables_but_not_the_start()
    {
        UseGameContent();
        Author("Pref/test.yaml", "{ type: PrefZirkPackage, priority: 9 }");
        // A row's name serves as its id unless it gives one, so c with the id a collides with the
        // second row. Reading stops there: d is never added, and the rows stay in file order.
        Author("Model/zz.yaml", "{ type: BootRow, entries: [name: b, name: a, { name: c, id: a }, name: d] }");

        Startup.Run("blank", typeof(BootControl));

        Assert.Equal(["b", "a"], BootRow.list.Select(row => row.id));
        Assert.Contains(Log.TakeErrors(), error => error.Contains("needs an id of its own"));
        Assert.True(BootControl.Instance.IsAlive());
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_nothing()
    {
        // As the other copy's process holds it.
        var otherCopy = new FileStream(
            Path.Join(FileManager.internalPath, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

        Assert.False(GameProgram.Start());

        Assert.Contains("already running", Assert.Single(Log.TakeErrors()));
        // The refusal must come before any game state is made.
        Assert.Null(GameCoreState.Instance);
        otherCopy.Dispose();
        // Once the other handle is closed the lock can be had, so the refused start has left
        // nothing holding it.
        Assert.True(DataFolderLock.TryTake());
        DataFolderLock.Release();
    }

    // A read-only disk, which stops root too, is tried by ./dev saves.
    [Theory]
    [InlineData("a home that is a file")]     // as for a user without one: the folder cannot be made
    [InlineData("a good folder")]
    public void A_data_folder_that_takes_no_files_is_found_when_the_lock_is_taken(string folder)
    {
        string data = Platform.DataFolder;
        if (folder == "a home that is a file")
        {
            // A plain file stands where a directory is needed, so no folder can be created beneath
            // it, whoever runs the test.
            File.WriteAllBytes(data + "-home", []);
            Platform.DataFolder = Path.Join(data + "-home", ".local", "share", "Brasswick");
        }

        // Taking the lock succeeds even where nothing can be written, and again when it is already
        // held. The two calls must leave one notice between them, not two.
        Assert.True(DataFolderLock.TryTake());
        Assert.True(DataFolderLock.TryTake());

        StoredFileNotice[] expected = folder == "a good folder"
            ? []
            : [new("", Platform.DataFolder, IsSetAside: false) { Text = DataFolderLock.UnwritableText }];
        Assert.Equal(expected, FileManager.notices);
        // Looks in the original folder, which may not exist, for leftovers of the test for
        // writing.
        Assert.DoesNotContain(Directory.Exists(data) ? Directory.GetFiles(data) : [], file => file.EndsWith(".trial"));
        DataFolderLock.Release();
    }

    /// <summary>
    /// The wanted 1280 by 720 is a least size that keeps the screen's shape: 2340 by 1080 gives
    /// 2340 * 720 / 1080 = 1560 wide, and 1920 by 1200 gives 1280 * 1200 / 1920 = 800 high. Of two
    /// entries with equal priority the first counts.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2340, 1080, 1560, 720)]
    [InlineData(1920, 1200, 1280, 800)]
    [InlineData(1080, 1920, 0, 0)]   // too narrow to be forced
    public void The_first_settings_of_the_highest_priority_force_the_resolution(int width, int height, int x, int y)
    {
        Viewport.Size = new Vector2(width, height);
        Author("Pref/all.yaml", """
            type: PrefZirkPackage
            forcedResolutionSize: true
            entries:
              - { name: winner, priority: 5, resolutionSize: [1280, 720] }
              - { name: equal, priority: 5, resolutionSize: [640, 360] }
              - { name: lower, priority: 1, resolutionSize: [640, 360] }
            """);

        Pref.OnLoad();

        // Without a forced size the value is null, which default turns into the (0, 0) of the last
        // row.
        Assert.Equal(new Vector2(x, y), Platform.FullScreenSize ?? default);
    }

    sealed class BootRow : ModelList<BootRow>;

    sealed class BootState : ModelStable<BootState>
    {
        public override void Init() =>
            Script.Note($"state sees {string.Join(' ', BootRow.list.Select(row => row.id))}");
    }

    sealed class BootControl : ModelOnScene<BootControl>
    {
        protected override void OnEnable() => Script.Note("control");
    }

    sealed class BootTwin : ModelOnScene<BootControl>;

    sealed class BuildWitness : Component
    {
        public static readonly List<int> Threads = [];

        /// <summary>
        /// Records the thread that built the component, which need not be the one running the test.
        /// </summary>
        protected internal override void OnBuilt() => Threads.Add(Environment.CurrentManagedThreadId);
    }

    sealed class BootWitness : Component
    {
        /// <summary>
        /// Reads the settings at the moment of creation, so the note would differ if the scene were
        /// built before they had loaded.
        /// </summary>
        protected override void OnCreate() =>
            Script.Note($"created under priority {PrefZirkPackage.Instance.priority}");

        protected override void OnStart() => Script.Note("started");
    }
}
