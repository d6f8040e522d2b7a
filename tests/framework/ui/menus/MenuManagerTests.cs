/*
 * Checks the menu manager's rules for the back key, stacking order, closing and unknown names,
 * along with animated menus and nested pauses. Most tests spawn the Plain set, open menus by name
 * and compare OpenNames, which lists the manager's active menus from bottom to top. Its menus use
 * MenuImmediatlyCommon, so those tests need no wait for a transition. The pause test needs no
 * menus and works on PauseGame and Clock directly.
 */
using ZirkPackage;

namespace Tests;

public class MenuManagerTests : MenuTest
{
    /// <summary>
    /// Only shop reacts to the back key here, and it brings bar along through MenuLink. The two
    /// tips share one AlwaysTop entry, expanded by "each" in the order tipA, tipB.
    /// </summary>
    const string Plain = """
        - { name: backdrop, active: false, MenuImmediatlyCommon: {} }
        - { name: shop, active: false, MenuImmediatlyCommon: { backControl: CloseMenu }, MenuLink: { menuList: bar } }
        - { name: bar, active: false, MenuImmediatlyCommon: {} }
        - { each: [tipA, tipB], name: $(i), active: false, MenuImmediatlyCommon: { menuIndexType: AlwaysTop } }
        - { name: hud, active: false, MenuImmediatlyCommon: {} }
        """;

    [Fact]
    public void The_back_key_passes_menus_that_ignore_it_and_ends_at_the_quit_dialogue()
    {
        Author("Menu/askQuit.yaml",
            "{ active: false, MenuImmediatlyCommon: { menuLifeType: Instant, backControl: CloseMenu } }");
        SpawnMenus(Plain, quit: "askQuit");
        Open("shop", "hud");

        MenuManager.blockBackEvent = true;
        PressBack();
        Assert.Equal(["shop", "hud"], OpenNames);

        MenuManager.blockBackEvent = false;
        // hud is on top but sets no backControl, so the key reaches shop below it. The next press
        // finds nothing to close and opens the quit dialogue.
        PressBack();
        Assert.Equal(["hud"], OpenNames);
        PressBack();
        Assert.Equal(["hud", "askQuit"], OpenNames);

        Menu first = Manager._menuActived[^1];
        // The first press closes the dialogue, which is destroyed because its life type is
        // Instant; the second opens a fresh instance under the same name.
        PressBack();
        PressBack();
        Assert.False(first.IsAlive());
        Assert.Equal(["hud", "askQuit"], OpenNames);
    }

    [Fact]
    public void Always_on_top_menus_rise_above_later_ones_and_keep_their_order()
    {
        SpawnMenus(Plain);
        // The tips are opened against their authored order to show that opening order counts, and
        // hud is opened twice to show that it is listed once.
        Open("tipB", "tipA", "hud", "hud");
        Step();
        Assert.Equal(["hud", "tipB", "tipA"], OpenNames);
        Assert.Equal(
            ["hud", "tipB", "tipA"], Manager.mainMenuPanel.Owner.Children.TakeLast(3).Select(child => child.Name));
    }

    [Fact]
    public void Closing_all_spares_the_backdrop_and_the_ignored_and_takes_linked_menus_along()
    {
        SpawnMenus(Plain);
        PrefZirkPackage.Instance.fsmIgnoreMenu = ["hud"];
        Open("backdrop", "shop", "hud");
        Assert.Equal(["backdrop", "shop", "bar", "hud"], Shown());
        // A linked menu is open in the pool but does not join the active list, so the pool has to
        // be read to see it.
        Assert.DoesNotContain("bar", OpenNames);

        Manager.CloseAllMenuInPool();
        Assert.Equal(["backdrop", "hud"], Shown());
        Assert.Empty(OpenNames);

        static IEnumerable<string> Shown() =>
            Manager._menuPool.Where(menu => menu.IsOpen).Select(menu => menu.Owner.Name);
    }

    [Fact]
    public void An_unknown_name_opens_nothing_and_is_recorded()
    {
        SpawnMenus(Plain);
        Assert.Null(Manager.OpenMenu("nowhere"));
        Assert.Single(Misses.Take());
    }

    [Fact]
    public void An_animated_menu_lives_and_dies_by_its_clips_even_when_reopened_half_closed()
    {
        SpawnMenus("""
            - name: banner
              active: false
              MenuWithAnimatorCommon: { disableAnimOnLive: true }
              Animator:
                clips:
                  any: { exitTrigger: leave }
                  states: { enter: { events: { 0.3: Live } }, leave: { events: { 0.3: Dead } } }
            """);
        Menu banner = Manager.OpenMenu("banner")!;
        StepSeconds(Settle);
        Manager.CloseMenu("banner");
        // At 0.2 seconds the leave clip has not reached its Dead event at 0.3. Reopening must
        // cancel that event, or the menu would die after it had come back.
        StepSeconds(0.2f);
        Manager.OpenMenu("banner");
        StepSeconds(Settle);
        Assert.True(banner.IsLive);

        Manager.CloseMenu("banner");
        StepSeconds(Settle);
        Assert.False(banner.Owner.IsActive);
    }

    [Fact]
    public void Pauses_nest_and_a_forced_resume_never_restores_an_old_slow_motion()
    {
        List<bool> announced = [];
        PauseGame.OnGamePause.Listener += announced.Add;
        Clock.Scale = 0.2f;
        PauseGame.Pause();
        PauseGame.Pause();
        // The depth goes 1, 2, 1, so time stays stopped until the next Resume restores 0.2. The
        // surplus Resume after that changes nothing, and only the outermost pause and resume are
        // announced.
        PauseGame.Resume();
        Assert.Equal(0, Clock.Scale);
        PauseGame.Resume();
        PauseGame.Resume();
        Assert.Equal(0.2f, Clock.Scale);
        Assert.Equal([true, false], announced);

        PauseGame.Pause();
        // Unlike the last matching Resume, a forced one sets the scale to 1 and not to the 0.2
        // that was in force before.
        PauseGame.ForceResume();
        Assert.Equal((0, 1f), (PauseGame.pauseDepth, Clock.Scale));
    }

    static void Open(params string[] names) => Array.ForEach(names, name => Manager.OpenMenu(name));
}
