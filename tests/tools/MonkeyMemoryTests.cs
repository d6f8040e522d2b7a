using Tools;

namespace Tests;

public sealed class MonkeyMemoryTests
{
    const int Enough = DeadEnds.LeastPresses;

    [Theory]
    [InlineData("fresh", 0)]                // never pressed
    [InlineData("twice", 2)]                // pressed, and not yet judged
    [InlineData("toDeep", 2)]               // judged, and two screens from a button never pressed
    [InlineData("toHome", int.MaxValue)]    // judged, and leads to no other screen
    [InlineData("toDone", int.MaxValue)]    // judged, and leads where everything has been judged
    [InlineData("lively", int.MaxValue)]    // changed what is shown on both its presses
    [InlineData("toLively", int.MaxValue)]  // judged, and leads where a button changed what is shown on both its presses
    [InlineData("toFight", 1)]              // judged, and began a fight after which a button never pressed was shown
    [InlineData("toEither", 2)]             // judged, and began two fights, one of which ended there
    [InlineData("toSeldom", int.MaxValue)]  // judged, and began twenty fights, one of which ended there
    public void It_wants_what_it_has_pressed_least_or_what_leads_there(string control, int want)
    {
        var memory = new MonkeyMemory();
        string[] buttons =
            ["fresh", "twice", "toDeep", "toHome", "toDone", "lively", "toLively", "toFight", "toEither", "toSeldom"];
        string home = memory.Saw(["home"], buttons, buttons);
        string middle = memory.Saw(["middle"], ["onward"], ["onward"]);
        string deep = memory.Saw(["deep"], ["untried"], ["untried"]);
        string done = memory.Saw(["done"], ["judged"], ["judged"]);
        string elsewhere = memory.Saw(["elsewhere"], ["changes"], ["changes"]);
        (string, int)[] pressed =
        [
            ("twice", 2), ("toDeep", Enough), ("toHome", Enough), ("toDone", Enough), ("onward", Enough),
            ("judged", Enough), ("toLively", Enough), ("toFight", Enough), ("toEither", Enough), ("toSeldom", Enough),
        ];
        foreach (var (button, presses) in pressed)
        {
            for (int press = 0; press < presses; press++)
            {
                memory.Choose(button, couldBeJudged: true);
                memory.Pressed(button, isJudged: true, changed: false, home, null);
            }
        }
        memory.Pressed("toDeep", isJudged: true, changed: false, home, middle);
        memory.Pressed("onward", isJudged: true, changed: false, middle, deep);
        memory.Pressed("toHome", isJudged: true, changed: false, home, home);
        memory.Pressed("toDone", isJudged: true, changed: false, home, done);
        memory.Pressed("toLively", isJudged: true, changed: false, home, elsewhere);
        memory.Pressed("lively", isJudged: true, changed: true, home, null);
        memory.Pressed("lively", isJudged: true, changed: true, home, null);
        memory.Fought(home, "toFight", deep);
        memory.Fought(home, "toEither", done);
        memory.Fought(home, "toEither", deep);
        for (int fight = 1; fight < 20; fight++) memory.Fought(home, "toSeldom", done);
        memory.Fought(home, "toSeldom", deep);
        memory.Pressed("changes", isJudged: true, changed: true, elsewhere, null);
        memory.Pressed("changes", isJudged: true, changed: true, elsewhere, null);

        Assert.Equal(want, memory.Want(control, home, Enough));
    }

    /// <summary>
    /// Looks round over one set of menus, each from a screen, by its letter, that moved the controls on show ("+") or
    /// not ("-"): whether a sitting then looks round from the screen given, and whether a later sitting that shares the
    /// memory does.
    /// </summary>
    [Theory]
    [InlineData("", "A", true, true)]                      // never looked round over these menus: it tries
    [InlineData("A- B-", "C", false, false)]               // two looks moved nothing: a page that stands still
    [InlineData("A+ B-", "C", true, true)]                 // a map, whose markers the drag moved
    [InlineData("A+ A+ A+", "A", false, true)]             // looked round from this very screen thrice
    [InlineData("A+ A+ A+", "B", true, true)]              // a screen of the map that the looks came to
    [InlineData("A+ B- C- D-", "E", true, true)]           // one look in four moved its markers
    [InlineData("A+ B- C- D- E- F-", "G", false, false)]   // fewer
    public void It_looks_round_from_each_screen_of_menus_whose_looks_moved_their_controls_a_few_times(
        string looks, string screen, bool looksAgain, bool laterLooks)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("monkey-memory-");
        string file = Path.Combine(folder.FullName, "memory.json");
        try
        {
            var memory = MonkeyMemory.SharedThrough(file);
            foreach (string look in looks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                memory.LookedRound(look[..1], ["map"], moved: look[1] == '+');
            memory.Share();

            Assert.Equal(looksAgain, memory.IsToLookRound(screen, ["map"]));
            Assert.Equal(laterLooks, MonkeyMemory.SharedThrough(file).IsToLookRound(screen, ["map"]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_button_shared_by_two_screens_leads_from_each_to_its_own()
    {
        var memory = new MonkeyMemory();
        string endRun = memory.Saw(["question", "defeat"], ["yes"], ["yes"]);
        string leave = memory.Saw(["question", "lobby"], ["yes"], ["yes"]);
        string ranking = memory.Saw(["ranking"], ["all"], ["all"]);
        string title = memory.Saw(["title"], ["start"], ["start"]);
        memory.Pressed("start", isJudged: true, changed: true, title, null);
        memory.Pressed("start", isJudged: true, changed: true, title, null);
        memory.Pressed("yes", isJudged: true, changed: true, endRun, ranking);
        memory.Pressed("yes", isJudged: true, changed: true, leave, title);

        Assert.Equal(1, memory.Want("yes", endRun, Enough));
        Assert.Equal(int.MaxValue, memory.Want("yes", leave, Enough));
    }

    /// <summary>
    /// A page asks the same question before it saves a copy and before it loads one, so the question is one screen,
    /// whose yes led last to the chooser that loads: the chooser that saves, whose delete is never tried, is still there
    /// to come to, by the presses that the way is likely to take.
    /// </summary>
    [Fact]
    public void An_answer_that_led_to_several_screens_leads_to_each_by_the_presses_that_it_is_likely_to_take()
    {
        var memory = new MonkeyMemory();
        string page = memory.Saw(["page"], ["save", "load"], ["save", "load"]);
        string question = memory.Saw(["page", "question"], ["yes"], ["yes"]);
        string saving = memory.Saw(["page", "chooser"], ["delete"], ["delete"]);
        string loading = memory.Saw(["page", "chooser"], ["cancel"], ["cancel"]);
        (string Button, string Before, string After)[] told =
            [("save", page, question), ("load", page, question), ("cancel", loading, page)];
        foreach (var (button, before, after) in told)
        {
            for (int press = 0; press < 2; press++) memory.Pressed(button, isJudged: true, changed: true, before, after);
        }
        memory.Pressed("yes", isJudged: true, changed: true, question, saving);
        memory.Pressed("yes", isJudged: true, changed: true, question, loading);

        // One press to the question, and two for each time that its yes led to the chooser that saves.
        Assert.Equal(3, memory.Want("save", page, Enough));
    }

    /// <summary>
    /// A screen is all that is on show, so a lobby with a notice beside its door to the cards is another screen than
    /// the lobby without: where the door led from one leads from the other too, unless a press of it there led elsewhere.
    /// </summary>
    [Fact]
    public void A_way_learnt_on_one_screen_leads_from_the_others_where_the_button_was_never_pressed()
    {
        var memory = new MonkeyMemory();
        string lobby = memory.Saw(["lobby"], ["door"], ["door"]);
        string withNotice = memory.Saw(["lobby"], ["door", "notice"], ["door"]);
        string withOffer = memory.Saw(["lobby"], ["door", "offer"], ["door"]);
        string cards = memory.Saw(["cards"], ["untried"], ["untried"]);
        string offer = memory.Saw(["offer"], ["close"], ["close"]);
        memory.Pressed("door", isJudged: true, changed: true, withOffer, offer);
        for (int press = 0; press < 2; press++) memory.Pressed("door", isJudged: true, changed: true, lobby, cards);
        for (int press = 0; press < 2; press++) memory.Pressed("close", isJudged: true, changed: true, offer, null);

        Assert.Equal(1, memory.Want("door", withNotice, Enough));
        Assert.Equal(int.MaxValue, memory.Want("door", withOffer, Enough));
    }

    /// <summary>
    /// Two seeds whose fights look alike but whose gunners carry other guns: the gun switch of the first holds a gun
    /// that it has not tried, that of the second only one that both have tried, and the second pressed the switch last.
    /// Each plays on its own save, to which later sittings of it come back.
    /// </summary>
    [Fact]
    public void A_button_leads_each_save_where_its_own_presses_led_and_draws_it_back_to_what_is_untried_there()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("monkey-memory-");
        string file = Path.Combine(folder.FullName, "memory.json");
        try
        {
            var mine = MonkeyMemory.SharedThrough(file, save: "mine");
            var other = MonkeyMemory.SharedThrough(file, save: "theirs");
            string[] hud = ["hud/switch"], myGuns = ["switch/gun0", "switch/gun1"], theirGuns = ["switch/gun0"];
            string fight = mine.Saw(["hud"], hud, hud);
            string mySwitch = mine.Saw(["hud", "switch"], myGuns, myGuns);
            string theirSwitch = other.Saw(["hud", "switch"], theirGuns, theirGuns);
            (MonkeyMemory, string)[] seeds = [(mine, mySwitch), (other, theirSwitch)];
            foreach (var (memory, guns) in seeds)
            {
                for (int press = 0; press < 2; press++)
                {
                    memory.Pressed("hud/switch", isJudged: true, changed: true, fight, guns);
                    memory.Pressed("switch/gun0", isJudged: true, changed: true, guns, null);
                }
                memory.Share();
            }
            mine.Share();

            Assert.Equal(theirSwitch, mine.LeadsTo[MonkeyMemory.Way(fight, "hud/switch")]);
            Assert.Equal(1, mine.Want("hud/switch", fight, Enough));
            Assert.Equal(int.MaxValue, other.Want("hud/switch", fight, Enough));
            // In the fight, where only its own buttons are on show, the untried gun is a reason to let the mouse free.
            Assert.True(mine.HasUntriedOn(["hud"], Enough));
            Assert.False(other.HasUntriedOn(["hud"], Enough));
            // A later sitting on the same save goes by where the presses of those before it on that save led.
            Assert.Equal(1, MonkeyMemory.SharedThrough(file, save: "mine").Want("hud/switch", fight, Enough));
            Assert.Equal(int.MaxValue, MonkeyMemory.SharedThrough(file, save: "theirs").Want("hud/switch", fight, Enough));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A chooser that loads shows its load dimmed until a copy is saved, as its twin that saves does: the load, which
    /// none has judged yet, is sought again once a press that closed its menu has changed something where the load was
    /// not on show, until it is seen again.
    /// </summary>
    [Theory]
    [InlineData("saving chooser/save", 1)]                      // saved where the load was not on show
    [InlineData("loading chooser/cancel", int.MaxValue)]        // pressed beside the load, which was on show all along
    [InlineData("saving chooser/save, page", 1)]                // and come back to the page
    [InlineData("page page/back", int.MaxValue)]                // pressed in another menu
    [InlineData("saving chooser/save, loading", int.MaxValue)]  // and seen again since, dimmed still
    public void A_button_that_none_could_judge_is_sought_again_once_a_press_in_its_menu_may_have_let_it_be(
        string steps, int want)
    {
        var memory = new MonkeyMemory();
        string[] pageButtons = ["page/back", "page/save", "page/load"], savingButtons = ["chooser/save", "chooser/cancel"];
        Dictionary<string, Func<string>> see = new(StringComparer.Ordinal)
        {
            ["page"] = () => memory.Saw(["page"], pageButtons, pageButtons),
            ["saving"] = () => memory.Saw(["page", "chooser"], savingButtons, savingButtons),
            ["loading"] = () => memory.Saw(["page", "chooser"], ["chooser/load", "chooser/cancel"], ["chooser/cancel"],
                [("chooser/load", "chooser")]),
        };
        var (page, saving, loading) = (see["page"](), see["saving"](), see["loading"]());
        memory.Choose("chooser/load", couldBeJudged: false);
        (string Button, string Before, string? After)[] told =
        [
            ("page/back", page, null), ("page/save", page, saving), ("page/load", page, loading),
            ("chooser/save", saving, page), ("chooser/cancel", saving, page),
        ];
        foreach (var (button, before, after) in told)
        {
            for (int press = 0; press < 2; press++) memory.Pressed(button, isJudged: true, changed: true, before, after);
        }

        foreach (string[] step in steps.Split(", ").Select(step => step.Split(' ')))
        {
            string screen = see[step[0]]();
            if (step is [_, string button])
                memory.Pressed(button, isJudged: true, changed: true, screen, null, closed: button.Split('/')[0]);
        }

        Assert.Equal(want, memory.Want("page/load", page, Enough));
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(3, 0, 3, false)]
    [InlineData(4, 0, Enough, false)]   // told dead
    [InlineData(1, 1, 1, true)]         // its one change may have been chance: sought again, but not as one never tried
    [InlineData(5, 1, 2, true)]         // half way to the ten presses that tell a button with one change
    [InlineData(9, 1, 3, true)]
    [InlineData(10, 1, Enough, false)]  // told dead: one change in ten is what a dead one meets by chance
    [InlineData(2, 2, Enough, false)]   // changed twice, which is no chance
    public void A_button_is_tried_enough_once_its_changes_are_beyond_chance_or_few_enough_to_tell_it_dead(
        int times, int changed, int tried, bool mayBeChance)
    {
        var memory = new MonkeyMemory();
        string screen = memory.Saw(["lobby"], ["door"], ["door"]);
        for (int press = 0; press < times; press++)
        {
            memory.Choose("door", couldBeJudged: true);
            memory.Pressed("door", isJudged: true, changed: press < changed, screen, null);
        }

        Assert.Equal(tried, memory.Tried("door", Enough));
        Assert.Equal(mayBeChance, memory.MayBeChance("door"));
    }

    [Theory]
    [InlineData(true, int.MaxValue)]   // usable, but each press came too soon to be judged: not sought for ever
    [InlineData(false, 0)]             // dimmed at each choice, as it is until the game allows it: still untried
    public void A_button_whose_presses_could_not_be_judged_is_sought_only_while_it_was_usable(bool usable, int want)
    {
        var memory = new MonkeyMemory();
        string screen = memory.Saw(["shop"], ["buy"], ["buy"]);
        for (int choice = 0; choice < 2 * Enough; choice++)
        {
            memory.Choose("buy", couldBeJudged: usable);
            memory.Pressed("buy", isJudged: false, changed: false, screen, null);
        }

        Assert.Equal(want, memory.Want("buy", screen, Enough));
        // While it is dimmed a press of it tells nothing, and it leads nowhere.
        Assert.Equal(int.MaxValue, memory.Want("buy", screen, Enough, isUsable: false));
    }

    [Fact]
    public void A_button_is_thought_to_leave_its_screen_as_those_of_its_name_in_its_place_or_else_of_its_name_did()
    {
        var memory = new MonkeyMemory();
        string[] shopButtons = ["shop/header/back", "shop/slot0", "shop/tray/next"], tipButtons = ["tip/body/next"];
        string shop = memory.Saw(["shop"], shopButtons, shopButtons);
        string tip = memory.Saw(["tip"], tipButtons, tipButtons);
        string armoury = memory.Saw(["armoury"], ["armoury/header/back"], ["armoury/header/back"]);
        string title = memory.Saw(["title"], ["title/start"], ["title/start"]);
        memory.Pressed("shop/header/back", isJudged: true, changed: true, shop, title);
        memory.Pressed("armoury/header/back", isJudged: true, changed: true, armoury, null);
        memory.Pressed("shop/slot0", isJudged: true, changed: true, shop, shop);
        // A press that could not be judged tells nothing of where it leads.
        memory.Pressed("shop/slot0", isJudged: false, changed: false, shop, title);
        memory.Pressed("shop/tray/next", isJudged: true, changed: true, shop, null);
        memory.Pressed("tip/body/next", isJudged: true, changed: true, tip, tip);
        memory.Pressed("tip/body/next", isJudged: true, changed: true, tip, tip);

        // The back button of a screen never met, a slot of another row, and a name never judged.
        Assert.Equal(0.75f, memory.Leaves("deep/header/back"));
        Assert.Equal(1 / 3f, memory.Leaves("deep/slot2"));
        Assert.Equal(0.5f, memory.Leaves("deep/later"));
        // A page's next in the tray of its header, as another page's, rather than a tip's; and a next elsewhere.
        Assert.Equal(2 / 3f, memory.Leaves("deep/tray/next"));
        Assert.Equal(2 / 5f, memory.Leaves("deep/box/next"));
    }

    [Theory]
    [InlineData("next back box", "next")]        // one that has stayed, before one that left and one never judged
    [InlineData("next later back", "next")]      // the likeliest to stay of those likely to
    [InlineData("box open", "box open")]         // none is likely to stay: any, not always the same one first
    [InlineData("back open", "back open")]
    public void On_a_screen_met_seldom_it_presses_first_what_is_likely_to_stay(string controls, string first)
    {
        var memory = new MonkeyMemory();
        string[] tipButtons = ["tip/next", "tip/later", "tip/close"], shopButtons = ["shop/back", "shop/open"];
        string tip = memory.Saw(["tip"], tipButtons, tipButtons);
        string shop = memory.Saw(["shop"], shopButtons, shopButtons);
        (string Button, string? After)[] presses =
        [
            ("tip/next", tip), ("tip/next", tip), ("tip/later", tip), ("tip/later", tip), ("tip/later", null),
            ("shop/back", tip), ("shop/open", null),
        ];
        foreach (var (button, after) in presses)
        {
            string before = button.StartsWith("tip", StringComparison.Ordinal) ? tip : shop;
            memory.Pressed(button, isJudged: true, changed: true, before, after);
        }

        string[] chosen = memory.FirstOnSeldomScreen(controls.Split(' ').Select(name => $"find/{name}"));

        Assert.Equal(first.Split(' ').Select(name => $"find/{name}"), chosen);
    }

    [Theory]
    [InlineData("page dialog page dialog page", 1)]        // a dialog over the page, opened and closed twice
    [InlineData("page dialog ask dialog page", 1)]         // a question over the dialog over the page
    [InlineData("page shop page", 2)]                      // another screen in its place, and back
    [InlineData("page dialog shop page", 2)]               // from the dialog to another screen, which closed the page
    [InlineData("page dialog page shop page dialog page", 2)]
    [InlineData("dialog page dialog page", 1)]             // come to as it stood beneath a dialog
    [InlineData("page tab page", 2)]                       // another tab of the same menu is another screen
    public void A_screen_beneath_a_dialog_is_visited_once_however_often_the_dialog_closes(string walk, int visits)
    {
        var memory = new MonkeyMemory();
        Dictionary<string, string[]> menus = new(StringComparer.Ordinal)
        {
            ["page"] = ["bar", "page"],
            ["tab"] = ["bar", "page"],
            ["dialog"] = ["bar", "page", "dialog"],
            ["ask"] = ["bar", "page", "dialog", "ask"],
            ["shop"] = ["bar", "shop"],
        };
        foreach (string screen in walk.Split(' ')) memory.CameTo(screen, menus[screen]);

        Assert.Equal(visits, memory.Visits["page"]);
    }

    [Fact]
    public void Seeds_that_share_a_file_add_their_presses_and_visits_and_learn_each_others_screens()
    {
        string file = Path.Combine(Path.GetTempPath(), $"monkey-memory-{Guid.NewGuid():N}.json");
        try
        {
            var first = MonkeyMemory.SharedThrough(file);
            var second = MonkeyMemory.SharedThrough(file);
            string home = first.Saw(["home"], ["start"], ["start"]);
            string deep = second.Saw(["deep"], ["untried"], ["untried"]);
            first.Visited(home);
            first.Visited(home);
            second.Visited(home);
            second.Visited(deep);
            first.Pressed("start", isJudged: true, changed: false, home, null);
            first.Share();
            first.Pressed("start", isJudged: true, changed: false, home, null);
            second.Pressed("start", isJudged: true, changed: true, home, deep);
            second.Fought(home, "start", deep);
            second.Share();
            first.Share();

            Assert.Equal(3, first.Judged["start"]);
            // Each of its three presses led off the screen, to another or to none that stood still.
            Assert.Equal(0.8f, first.Leaves("start"));
            Assert.True(first.IsRare(home));
            second.Visited(home);
            second.Share();
            first.Share();
            // A screen that the seeds together have come to often enough is pressed on as a common one.
            Assert.False(first.IsRare(home));
            Assert.True(first.IsRare(deep));
            Assert.Equal(1, first.Changed["start"]);
            Assert.Equal(deep, first.LeadsTo[MonkeyMemory.Way(home, "start")]);
            Assert.Contains(deep, first.Shows.Keys);
            Assert.Equal(1, first.AfterFight[MonkeyMemory.Way(home, "start")][deep]);
            Assert.Equal(1, first.LedToEach[MonkeyMemory.Way(home, "start")][deep]);
            Assert.Equal(3, MonkeyMemory.SharedThrough(file).Judged["start"]);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
