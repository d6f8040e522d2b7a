/*
 * Calls the handlers of the endless lobby's screens directly and checks what they leave behind in
 * gold, guns, cards, save data and shown text. The base constructor runs before each case, so a
 * test begins in a running lobby with a full purse, then puts what it needs straight into Endless
 * or Rules. A detail screen gets its subject through a static Init ahead of Open, while On opens a
 * screen and returns a component found on it. Animated or polled results need StepSeconds before
 * they are read. The map and pin tests work on pixels and so also depend on the window's size.
 */
using Engine.Canvas;
using Engine.Input;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class LobbyRuleTests : LobbyTest
{
    /// <summary>
    /// Each entry works in two stages: the outer function opens the screen and gets its cards or
    /// guns ready, and the handler that it returns makes the change. The test can thus write a save
    /// between the two.
    /// </summary>
    static readonly Dictionary<string, Func<Action>> Changes = new()
    {
        ["bot"] = () => On<UIInfinityGunnerDetail>(() => UIInfinityUpgrade.OpenTab(2)).ActionActivate,
        ["slot"] = () => On<BInfinityUpgradeUnlockElite>(() => UIInfinityUpgrade.OpenTab(1)).OnButtonSelect,
        ["add-on"] = () => On<UIInfinityAddOnBuy>(() => Open<MenuInfinityAddOnShop>()).OnButtonSelect,
        ["merge"] = () => DetailOf(Own("Gun-Range-Percent", 5)).OnButtonMerge,
        ["sale"] = () => DetailOf(Own("Gun-Range-Percent", 5)).OnButtonSell,
        ["tapped gun"] = () =>
        {
            // The gun is owned already in the first stage, so the baseline save holds it and only
            // its equipping is left for the second save to catch.
            Endless._gunData.Add(new("rifle01", 0));
            var handler = On<UIInfinityGunSelectToEquip>(() => Open<Vantle.MenuInfinityGunPrepare>());
            return () => handler.OnSelect(Gun.dict["rifle01"]);
        },
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_is_in_the_next_save(string name)
    {
        Action change = Changes[name]();
        // This baseline is forced out whatever the change flag says. The later save passes no such
        // argument, so the change has to get itself saved. Waiting for the write keeps the two
        // saves apart.
        GameCoreState.Instance.mSaveUserData(ignoreDataChangeFlag: true);
        GameCoreState.Instance.WaitForWrite();
        change();
        GameCoreState.SaveUserData();
        GameCoreState.Instance.WaitForWrite();
        StartAgain();
        // One condition serves all the entries. Buying, selling and merging move the gold: selling
        // one level 0 card gives 1,001,000, merging five of them leaves 999,000. Tapping a gun
        // costs nothing, but gives the player a second one.
        Assert.True(Endless._gold.Value != Purse || Endless._playerStats._gun.Count == 2);
    }

    [Theory]
    [InlineData("gun page")]
    [InlineData("bot list")]
    [InlineData("gunner tabs")]
    public void The_second_bot_is_an_achievement_wherever_it_is_bought(string place)
    {
        var isAnnounced = WatchAchievements();
        // With the first bot active, the purchase below is of the second. Its number depends on
        // the place: the bot list counts bots from 0, so it is 1 there, while the tabs and the gun
        // page have the player at 0, so it is 2.
        Endless._botStats[0]._isActive = true;
        if (place == "bot list") On<UIInfinityBotControl>(() => Open<MenuInfinityBotPrepare>()).OnSelect(1);
        else if (place == "gunner tabs")
            On<UIInfinityActorSelect>(() => Open<MenuInfinityUpgInventory>()).OnButtonSelect(2);
        else
        {
            MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
            Find<UIInfinityGunnerEquip>(row => row._playerIndex == 2).ActionActivate();
        }
        // The exact price also shows that the bot was paid for once, and that the place chosen did
        // not unlock another one.
        Assert.Equal(Purse - Rules._botUnlockCost[1]._cost, Endless._gold.Value);
        Assert.True(isAnnounced());
    }

    [Theory]
    [InlineData(InfinityFieldAddOnType.Barrier, "120", "180", "2/s", "4/s")]
    [InlineData(InfinityFieldAddOnType.SlowDown, "29%", "33%", "×1.3", "×1.6")]   // it works a level up
    public void An_add_on_shows_the_values_that_work_in_battle(
        InfinityFieldAddOnType type, string value, string next, string subValue, string subNext)
    {
        // The add-on and the Init below must name the same field position, as that is how the
        // detail screen finds what to show.
        Endless._fieldAddon.Add(new() { _type = type, _pos = new(1, 2) });
        MenuInfinityAddOnDetail.Init(new(1, 2));
        var detail = Open<MenuInfinityAddOnDetail>();
        StepSeconds(1);

        Assert.Equal((value, subValue), (detail._cell._tValue.Text, detail._cell._tSubValue.Text));
        static string Next(string shown) => $"Next level <color=yellow>{shown}</color>";
        // The rows come in a fixed order, the main value before the sub-value, and the current
        // values must agree with those in the cell checked above.
        Assert.Equal([(value, Next(next)), (subValue, Next(subNext))],
            detail._upgrade.Select(row => (row._tCurrentValue.Text, row._tNextValue.Text)));
    }

    [Fact]
    public void A_late_video_pays_today_once_whichever_day_its_cell_shows_by_then()
    {
        (Endless._attendanceDay, Endless._attendanceAdViewCount) = (1, 2);
        var cell = On<UIAttendanceRewardSlot>(() => FsmEntity.Send("ATT_REWARD"));
        // The cell is turned to day 20 before the video reports back, as scrolling the calendar
        // would do. The payment has to follow the record's day, 1, and not the cell's.
        cell.Init(20);
        cell.OnActionGetReward(true);
        // A second report for the same day must add nothing, which is why the list below is
        // expected to hold exactly one gun.
        cell.OnActionGetReward(true);
        Assert.Equal([Rules._attendanceRewards[1]._gunId!], Endless._gunGettedByAttReward);
        // The prize of day 1 is a gun, so the purse stays as it was.
        Assert.Equal((1, Purse), (Endless._attendanceCompleteDay, Endless._gold.Value));
    }

    [Fact]
    public void Only_a_day_whose_reward_was_paid_shows_as_collected()
    {
        (Endless._attendanceDay, Endless._attendanceAdViewCount) = (1, Rules._attendanceAdViewCount - 1);
        var cell = On<UIAttendanceRewardSlot>(() => FsmEntity.Send("ATT_REWARD"));
        cell.Init(1);
        // The count was set one view short of what the rules ask, so this single report completes
        // day 1 and pays it.
        cell.OnActionGetReward(true);
        // Turns the same cell to another day and reads its two marks, paid first. Both are off for
        // a day that is still ahead.
        bool[] Marks(int day)
        {
            cell.Init(day);
            return [cell._oPaid.IsActiveInWorld, cell._oUnpaid.IsActiveInWorld];
        }
        // The first day was behind the record from its start, and the third is still to come.
        Assert.Equal([[false, true], [true, false], [false, false]], [Marks(0), Marks(1), Marks(2)]);
    }

    [Theory]
    [InlineData(0, false, false, "")]   // the first day is behind a new record, and never pays its gold
    [InlineData(1, true, false, "Journeyman")]
    [InlineData(4, false, true, "<sprite name=pG>6,000")]
    public void A_day_shows_the_prize_that_it_pays(int day, bool showsGun, bool showsGold, string prize)
    {
        // A record at day 1 puts the three cases behind it, on it and ahead of it. A day ahead
        // already shows its prize; the one behind stays blank.
        Endless._attendanceDay = 1;
        var cell = On<UIAttendanceRewardSlot>(() => FsmEntity.Send("ATT_REWARD"));
        cell.Init(day);
        Assert.Equal((showsGun, showsGold, prize),
            (cell._iGun.Owner.IsActiveInWorld, cell._iReward.Owner.IsActiveInWorld, cell._tReward.Text));
    }

    [Fact]
    public void The_merge_panel_leaves_cards_of_the_highest_level_alone()
    {
        var panel = On<UIInfinityUpgMerge>(() => Open<MenuInfinityUpgMerge>());
        // Seven copies would be enough for a merge of five, so only the level, 20, can be what
        // stops it. A merge would have changed the count, added a stack and taken gold.
        panel.Init(Own("Gun-Range-Percent", 7, level: 20));
        panel.OnButtonMerge();
        Assert.Equal((7, Purse), (Assert.Single(Endless._upgradeInventory)._quantity, Endless._gold.Value));
    }

    /// <summary>
    /// A merge takes five copies, and merging all is offered only from two groups on: 9 copies make
    /// one group, 10 make two. Level 20 rules out both merges even with four groups, and a single
    /// copy has no separate offer to sell all.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "merge sell sellAll")]
    [InlineData(10, 0, "merge mergeAll sell sellAll")]
    [InlineData(20, 20, "sell sellAll top")]   // the highest level of its row
    [InlineData(1, 0, "sell")]
    public void A_card_offers_what_its_copies_and_level_allow(int copies, int level, string offered)
    {
        MenuInfinityUpgradeCardDetail.Init(Own("Gun-Range-Percent", copies, level));
        var detail = Open<MenuInfinityUpgradeCardDetail>();
        (SceneObject button, string name)[] buttons =
        [
            (detail._oMerge, "merge"), (detail._oMergeAll, "mergeAll"), (detail._oSell, "sell"),
            (detail._oSellAll, "sellAll"), (detail._oMaxLevel, "top"),
        ];
        // The names are joined in the order of the array above, so the expected strings must list
        // them in that order too.
        Assert.Equal(offered, string.Join(' ', buttons.Where(each => each.button.IsActive).Select(each => each.name)));
    }

    [Fact]
    public void A_gun_from_a_package_shows_its_bonus_in_its_figures()
    {
        Endless._gunData.Add(new("sniper01", InfinityGunData.FromPackage));
        Rules._packageAtkBonus = 1.5f;
        MenuInfinityGunDetail.Init("sniper01", MenuInfinityGunDetail.FromGuns);
        var detail = Open<MenuInfinityGunDetail>();
        var info = detail._info;

        // The expected figure is taken from the gun's own data times the bonus, so a change to the
        // gun's balance does not break the test. Both are shown rounded to a whole number.
        float dps = 1.5f * Data.infinityGun.GetDps("sniper01", out _);
        Assert.Equal($"<color=yellow><size=80%>dps</size></color> <color=yellow>{dps:0}</color>", detail._tDps.Text);
        Assert.Equal("Package bonus:Damagex1.5", info._tPackageBonus.Text);
        Assert.True(info._oPackageBonus.IsActive && info._oTitanPierce.IsActive);
        // The bonus line takes up 90 units, and y grows upwards, so the line after it must stand
        // 90 lower. The last argument is the number of decimal places compared.
        Assert.Equal(info._oPackageBonus.Rect!.AnchoredPosition.Y - 90, info._oTitanPierce.Rect!.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(2, 1, 1, 1)]   // past the end until the next battle
    [InlineData(3, 2, 0, 1)]
    [InlineData(3, 0, 2, 0)]
    public void A_gun_tapped_off_the_player_keeps_the_one_in_hand(int guns, int inHand, int tapped, int inHandAfter)
    {
        string[] ids = ["rifle01", "sniper01", "shotgun01"];
        // The gun of the new save goes first, so that positions in the player's list match those
        // in ids.
        Endless._playerStats._gun.Clear();
        foreach (string id in ids[..guns])
        {
            Endless._gunData.Add(new(id, 0));
            Endless._playerStats._gun.Add(id);
        }
        Endless._playerStats._recentUsedGunIndex = inHand;
        // Tapping a gun that the player already carries takes it off. With three guns and the last
        // in hand, removing the first shifts the held gun from index 2 to 1; removing the last
        // while the first is in hand leaves index 0 alone.
        On<UIInfinityGunSelectToEquip>(() => Open<Vantle.MenuInfinityGunPrepare>()).OnSelect(Gun.dict[ids[tapped]]);
        Assert.Equal(guns - 1, Endless._playerStats._gun.Count);
        Assert.Equal(inHandAfter, Endless._playerStats._recentUsedGunIndex);
    }

    [Fact]
    public void A_card_let_go_over_nothing_is_not_dropped_by_a_later_scroll()
    {
        Own("Gun-Range-Percent", 1);
        var row = On<DropInfUpgSlot>(() => UIInfinityUpgrade.OpenTab(UIInfinityUpgrade.GunTab));
        row._dragItem.Owner.SetActive(true);
        row._dragItem.Lift(Find<BInfinityUpgrade>(cell => cell._upgrade.isActived));
        // The hint must be lit here, or finding it dark at the end would prove nothing.
        Assert.True(row._oHint!.IsActive);

        // Hiding the lifted item ends the drag without a drop. The OnDrop that follows stands for
        // a later, unrelated event and must find nothing left to place, so the card stays in the
        // inventory.
        row._dragItem.Owner.SetActive(false);
        row.OnDrop(null!);
        Assert.False(row._oHint.IsActive);
        Assert.Single(Endless._upgradeInventory);
    }

    [Theory]
    [InlineData(0, false, "Damage3 Damage1 Magazine1")]
    [InlineData(0, true, "Magazine1 Damage3 Damage1")]
    [InlineData(1, false, "Damage1 Magazine1 Damage3")]
    [InlineData(1, true, "Damage3 Damage1 Magazine1")]
    [InlineData(2, false, "Magazine1 Damage3 Damage1")]
    public void The_direction_of_the_card_list_turns_only_its_first_key(int key, bool descending, string expected)
    {
        // Own takes the count before the level, so these are Damage3 with 7 copies, Magazine1 with
        // 2 and Damage1 with 9. Key 0 orders by type, key 1 by level, and key 2 gives the copies'
        // order 2, 7, 9. Under key 0 the two Damage cards stay 3 before 1 in both directions, as
        // the tie is not turned.
        InfinityUpgrade[] stacks =
            [Own("Gun-Damage-Number", 7, 3), Own("Gun-Magazine-Percent", 2, 1), Own("Gun-Damage-Number", 9, 1)];
        var sorted = UIInfinityUpgCardList.Sorted(stacks, key, descending);
        Assert.Equal(expected, string.Join(' ', sorted.Select(card => $"{card._propType}{card._level}")));
    }

    /// <summary>
    /// Dividing the larger by the smaller, 1000 gold is 1.25 from 800 and 1.5 from 1500, but 2.5
    /// from 400 and 1.1 from 1100. An empty purse has no ratio and gets the cheaper gun; 5000 gold
    /// gets the dearer one.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, 1500, 800)]
    [InlineData(1000, 400, 1100, 1100)]
    [InlineData(0, 400, 1100, 400)]
    [InlineData(5000, 400, 1100, 1100)]
    public void The_gun_recommended_has_the_price_nearest_by_ratio(int gold, int low, int high, int expected)
    {
        var guns = Gun.list[..2];
        (guns[0]._infinityBuyCost._cost, guns[1]._infinityBuyCost._cost) = (low, high);
        Assert.Equal(expected, UIGunRecommend.Nearest(guns, gold)!._infinityBuyCost._cost);
    }

    /// <summary>
    /// The road starts at point 20, so frontier 3 ends at 23. By frontier 45 it begins at point 0
    /// and ends at 25.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(3, 20, 23)]
    [InlineData(45, 0, 25)]
    public void The_map_shows_the_road_up_to_the_frontier_and_flies_there(int frontier, int firstPoint, int lastPoint)
    {
        Endless._newChallangeStageNum.Value = frontier;
        var map = InfinityCityMap.Instance!;
        map.ActiveCam();
        StepSeconds(1);
        Assert.Equal(map._aPos[firstPoint..(lastPoint + 1)], map._aPos.Where(point => point.Owner.IsActive));
        // A link joins two neighbouring points, so there is one fewer than the points and the
        // range stops before lastPoint. At frontier 0 it is empty.
        Assert.Equal(map._aLine[firstPoint..lastPoint], map._aLine.Where(link => link.Owner.IsActive));
        Assert.True(Vector3.Distance(map._aPos[lastPoint].Owner.Position, map._aCamMove.Position) < 0.01f);
    }

    // The view opens on the frontier, so the markers of the stages before it trail off under the panels or past the
    // window's edge, each way round the ring. A drag or the wheel, each held within the map's limits, must bring every
    // one of them clear for a press, from every point of the ring and in a window of any shape.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    [InlineData(1920, 1440)]
    public void Each_marker_of_a_cleared_stage_can_be_brought_clear_for_a_press(int width, int height)
    {
        Viewport.Size = new(width, height);
        var display = Find<UIInfinityMapDisplay>();
        List<string> beyondReach = [];
        // Goes a full lap and then on by the number of markers, so that each point of the ring is
        // also met with earlier stages behind it.
        for (int frontier = 1; frontier <= InfinityCityMap.StagesPerLap + display._retry.Length; frontier++)
        {
            Endless._newChallangeStageNum.Value = frontier;
            // The frontier was written straight into the data, so the markers have to be refreshed
            // by hand before the camera flies.
            display.UpdateUI();
            InfinityCityMap.Instance!.ActiveCam();
            StepSeconds(1);
            foreach (var marker in display._retry.Where(marker => marker.IsRunning))
                if (!CanBeBroughtClear(marker)) beyondReach.Add($"stage {marker._stageNum} from {frontier}");
        }
        Assert.Empty(beyondReach);
    }

    // Tries the narrowest, middle and widest view, each panned over a grid that spans the limits, a frame each.
    static bool CanBeBroughtClear(BInfinityMapRetry marker)
    {
        const int Steps = 8;
        var map = InfinityCityMap.Instance!;
        for (int zoom = 0; zoom <= 2; zoom++)
            for (int x = 0; x <= Steps; x++)
                for (int z = 0; z <= Steps; z++)
                {
                    map._cityCam.FieldOfView = map._pinchRange.Lerp(zoom / 2f);
                    // Maps 0 to 8 onto -1 to 1 times the margin: x = 0 is one limit, 4 the middle
                    // and 8 the other.
                    var pan = map._panMargine * new Vector2(2f * x / Steps - 1, 2f * z / Steps - 1);
                    map._aPan.LocalPosition = new(pan.X, 0, pan.Y);
                    // The markers need a frame to follow the moved camera before their place on
                    // the screen is read.
                    StepSeconds(1 / 60f);
                    var centre = Vector2.Transform(marker.Owner.Rect!.Area.Centre, UiCanvas.PixelsOf(marker.Owner));
                    // The centre must lie in the window, and the topmost thing under it must be
                    // the marker or a part of it. A panel on top, or nothing at all, fails this
                    // view and the search goes on.
                    if (new Area2(default, Viewport.Size).Contains(centre)
                        && Pointers.TopAt(centre)?.IsWithin(marker.Owner) == true) return true;
                }
        return false;
    }

    // Points of the drawn start pin, in its units above the spot that it marks: the middle of its head, the head's
    // lower rim, and the point that it ends in. A press lasts a tenth of a second, in which the pin bobs on.
    [Theory]
    [InlineData(0, 92)]
    [InlineData(0, 42)]
    [InlineData(0, 32)]
    public void The_start_pin_takes_a_click_on_any_part_of_it_at_any_moment_of_its_bob(float x, float y)
    {
        const int Tries = 8;
        SceneObject pin = Open<MenuInfinityGame>().Owner.Descendant("pin")!;
        // Worked out once, before the loop, so the pointer stays still while the pin moves under
        // it.
        Vector2 pixel = Vector2.Transform(new Vector2(x, y), UiCanvas.PixelsOf(pin));
        int started = 0;
        for (int i = 0; i < Tries; i++)
        {
            // A round lasts 0.83 seconds in all, which spreads the eight presses over different
            // moments of the movement.
            StepSeconds(0.23f);
            InputQueue.Post(InputEvent.MouseMoved(pixel));
            InputQueue.Post(InputEvent.KeyDown(Key.MouseLeft));
            StepSeconds(0.1f);
            InputQueue.Post(InputEvent.KeyUp(Key.MouseLeft));
            StepSeconds(0.5f);
            // A click that opened no question is not counted, and the loop goes on, so a failure
            // tells how many of the eight got through.
            if (MenuManager.Instance.FindMenuFromActived<Dialogue>() is not { } question) continue;
            started++;
            // Left open, the question would cover the pin and be found again in the next round.
            MenuManager.Instance.CloseMenu(question.Owner);
        }
        Assert.Equal(Tries, started);
    }

    /// <summary>
    /// Returns the first match in the scenes once the screen is open. If there is none, First
    /// throws and the test fails here.
    /// </summary>
    static T On<T>(Action open) where T : class
    {
        open();
        return Find<T>();
    }

    static MenuInfinityUpgradeCardDetail DetailOf(InfinityUpgrade stack)
    {
        MenuInfinityUpgradeCardDetail.Init(stack);
        return Open<MenuInfinityUpgradeCardDetail>();
    }
}
