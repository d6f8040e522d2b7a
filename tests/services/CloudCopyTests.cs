/*
 * Checks that a save can be copied to the cloud and brought back through PlayService, and that a
 * bad copy is refused whole. The constructor loads the models, spawns the menus, pushes a small
 * state machine and signs in. A test then sets the medals with SaveMedals, starts a copy and
 * answers the slot chooser with Choose. The outcome is read from the toast, the machine's state,
 * the wallet and the save file, which is read only after WaitForWrite.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class CloudCopyTests : MenuTest
{
    public CloudCopyTests()
    {
        ModelList.OnLoad();
        ModelStable.OnLoad();
        SpawnMenus();
        // EXIT_LOAD is the one way out of waiting, so the active state tells whether a load went
        // through: loaded after a good copy, waiting after a refused one.
        Author("Fsm/FsmWaiting.yaml",
            "{ FsmEntity: {}, Machine: { states: { waiting: { on: { EXIT_LOAD: loaded } }, loaded: {} } } }");
        FsmEntity.PushFsmEntity("FsmWaiting");
        PlayService.SignIn();
        StepSeconds(Settle);
    }

    static long MedalsOnDisk
    {
        get
        {
            GameCoreState.Instance.WaitForWrite();
            return FileManager.ReadFileBodyFromPath<UserData>(SaveFile)!._cashPoint.Value;
        }
    }

    static string SaveFile => Directory.GetFiles(Platform.DataFolder, "userData*").Order().First();

    public override void Dispose()
    {
        GameCoreState.Instance.WaitForWrite();
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    [Fact]
    public void A_copy_brings_lost_progress_back_and_is_saved_even_if_a_save_was_running()
    {
        SaveMedals(77);
        PlayService.CloudSave();
        Choose("save");
        Assert.Equal(Localization.Get("cloudSaveOK"), Toast);
        // Memory and disk now hold 1, so a later 77 can only come from the cloud copy.
        SaveMedals(1);

        // The flag feigns a running save. The load must still reach memory, and the save of it
        // must follow within two frames of the flag's fall.
        GameCoreState.Instance._isInSaving = true;
        PlayService.CloudLoad();
        Choose("load");
        Assert.Equal(
            (77, "loaded"), (Wallet.Instance.GetCredit(CostType.CashPoint), FsmEntity.currentFsm?.ActiveState));
        Assert.Empty(OpenNames);

        GameCoreState.Instance._isInSaving = false;
        Step(2);
        Assert.Equal(77, MedalsOnDisk);
    }

    [Theory]
    [InlineData("broken file")]
    [InlineData("noise")]
    [InlineData("cut short")]
    [InlineData("another type")]
    [InlineData("beyond repair")]
    public void A_bad_copy_changes_nothing_in_memory_or_on_disk(string fault)
    {
        SaveMedals(5);
        (UserData root, byte[] file) = (UserData.Instance, File.ReadAllBytes(SaveFile));
        PlatformServices.Game.Commit(new SavedGame("save1"), BadBytes(fault), _ => { });
        // Here the copy itself is sound, as BadBytes falls to its last arm; the slot file is
        // broken instead, after the commit so that the commit can't write over it.
        if (fault == "broken file")
            File.WriteAllText(Path.Combine(Platform.DataFolder, LocalGameService.SlotFile), "{\"Game\":");

        PlayService.CloudLoad();
        Choose("load");
        GameCoreState.Instance.WaitForWrite();
        // A repair that fails is a fault of the game, not of the copy: it is an error that a test sees.
        Assert.Equal(fault == "beyond repair", Log.TakeErrors().Any(error => error.Contains("ArgumentNullException")));
        Assert.Equal((Localization.Get("cloudLoadNO"), "waiting"), (Toast, FsmEntity.currentFsm?.ActiveState));
        // Identity, not equality: a refused load must not swap either object, even for one with
        // the same values.
        Assert.Same(root, UserData.Instance);
        Assert.Same(root._gameData, GameData.Instance);
        Assert.Equal(5, Wallet.Instance.GetCredit(CostType.CashPoint));
        Assert.Equal(file, File.ReadAllBytes(SaveFile));
        Assert.Empty(OpenNames);
    }

    [Fact]
    public void Cancelling_the_chooser_takes_the_cover_away()
    {
        PlayService.CloudLoad();
        Assert.Equal(["menuCover", "localSlotChooser"], OpenNames);
        Choose("cancel");
        Assert.Equal(Localization.Get("noCloud"), Toast);
        Assert.Empty(OpenNames);
    }

    static void SaveMedals(long medals)
    {
        UserData.Instance._cashPoint.Value = medals;
        GameCoreState.Instance.mSaveUserData(ignoreDataChangeFlag: true);
        GameCoreState.Instance.WaitForWrite();
    }

    static void Choose(string button)
    {
        StepSeconds(Settle);
        Click(LocalSlotChooser.Instance, button);
        StepSeconds(Settle);
    }

    static byte[] BadBytes(string fault)
    {
        // The clone keeps 999 out of the live save, which holds 5, so a copy that slipped in would
        // show in the wallet.
        UserData copy = Utility.DeepClone(UserData.Instance);
        copy._cashPoint.Value = 999;
        // No known copy trips the repair, so the repair is made to fail half way through this one.
        if (fault == "beyond repair") (copy._discoverdGun, PrefBrasswick.Instance._defaultBlueprint) = ([], null!);
        return fault switch
        {
            "noise" => [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))],
            "cut short" => FileManager.ToByteArray(copy)[..^40],
            "another type" => FileManager.ToByteArray(copy._gameData),
            _ => FileManager.ToByteArray(copy),
        };
    }
}
