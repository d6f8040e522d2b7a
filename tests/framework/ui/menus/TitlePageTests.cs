/*
 * Checks the title page: the start button's route through sign-in to the next scene, and the
 * notice about damaged files. The test class is itself the page's ITitleServices, so it counts
 * wake calls and keeps the sign-in callbacks until a test chooses to answer them. Each test sets
 * up settings or files first, then opens the page and waits for it to become live.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class TitlePageTests : MenuTest, ITitleServices
{
    /// <summary>
    /// Answers are held back here, so a test can look at the page while a sign-in is still pending.
    /// </summary>
    readonly List<Action<bool>> _signIns = [];
    int _wakes;

    void ITitleServices.Wake() => _wakes++;

    void ITitleServices.SignIn(Action<bool> answer) => _signIns.Add(answer);

    [Theory]
    [InlineData(LoginChoice.Undecided, 1)]
    [InlineData(LoginChoice.SignedIn, 1)]
    [InlineData(LoginChoice.Declined, 0)]
    public void Start_signs_in_unless_declined_and_loads_whatever_the_answer(LoginChoice before, int signIns)
    {
        Settings.Set(MenuStartPage.LoginKey, (int)before);
        // The page finds its services through this static property, so it is set before the page
        // opens.
        MenuStartPage.Services = this;
        Author("scenes/next.yaml", "children: []");
        SpawnMenus("""
            - name: start
              active: false
              MenuStartPage: { openOnEnable: true, startBtnObject: go, loadingObject: bar,
                progressImage: bar, loadingSceneName: next, waitTimeForLive: 0.2 }
              children: [{ name: go }, { name: bar, Image: {} }]
            """);
        var page = Manager.OpenMenu<MenuStartPage>()!;
        // The button stays hidden until the page is live, 0.2 seconds after opening, which Settle
        // outlasts.
        Assert.False(page.startBtnObject.IsActive);
        StepSeconds(Settle);
        Assert.Equal((true, 1), (page.startBtnObject.IsActive, _wakes));

        page.OnButtonStart();
        // A second press must not ask for another sign-in. With Declined the scene has loaded by
        // the check below; otherwise it waits for the answer.
        page.OnButtonStart();
        StepSeconds(Settle);
        Assert.Equal((signIns, signIns == 0), (_signIns.Count, Scenes.Active.Name == "next"));

        // Even a refused sign-in leads on to the scene. After Declined the list is empty and this
        // does nothing.
        _signIns.ForEach(answer => answer(false));
        StepSeconds(Settle);
        Assert.Equal("next", Scenes.Active.Name);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("progress.bytes", "Your save could not be read, so the game starts afresh. The old save is kept, "
        + "untouched, as progress_unreadable1.bytes in {0}.")]
    [InlineData("records.json", "Your best scores and achievements could not be read, so they start afresh. The old "
        + "records are kept, untouched, as records_unreadable1.json in {0}.")]
    public void The_page_names_the_file_that_the_start_set_aside_and_its_folder(string damaged, string? told)
    {
        FileManager.RegisterRecord("progress", () => "fresh");
        // The damaged file must exist before the reads below, which have to come before the page
        // opens so that it has something to report.
        if (damaged != "") File.WriteAllBytes(Path.Join(FileManager.internalPath, damaged), new byte[40]);
        FileManager.ReadFileDataFromInternalPath("progress");
        PlayService.InitBuild();
        SpawnMenus("""
            - name: start
              active: false
              MenuStartPage: { startBtnObject: go, loadingObject: bar, progressImage: bar, loadingSceneName: title,
                waitTimeForLive: 0.2, noticeObject: notice, noticeText: notice }
              children: [{ name: go }, { name: bar, Image: {} }, { name: notice, Label: {} }]
            """);

        var page = Manager.OpenMenu<MenuStartPage>()!;
        StepSeconds(Settle);

        Assert.Equal(told is not null, page.noticeObject!.IsActive);
        // The folder is known only at run time, so the expected text carries {0} and is completed
        // here.
        if (told is not null) Assert.Equal(string.Format(told, FileManager.internalPath), page.noticeText!.Text);
    }
}
