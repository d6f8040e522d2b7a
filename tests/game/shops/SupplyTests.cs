/*
 * Covers what a run buys beside guns: grenades, ammunition, retreats and boosts, with the spun
 * reel and the coin box that videos pay for. The tests replace prices in Tuning by small round
 * ones, so that the amount taken from the purse tells which steps were paid. Windows are used
 * through their sliders and button handlers, and the reel and the video are driven by stepping the
 * clock.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class SupplyTests : ShopTest
{
    [Theory]
    [InlineData(2, 4, 280, 4)]
    [InlineData(2, 2, 0, 2)]
    [InlineData(3, 1, 0, 3)]
    public void Grenades_cost_each_step_up_to_the_slider_once(int held, int slider, long price, int heldAfter)
    {
        (Tuning._costGranade, Run._granade.Value) = (Coins(50, 80, 120, 160, 200), held);
        var window = Open<ModalGranaidSupply>("dlgGranaid");
        window._slider.Value = slider;

        window.OnButtonSupply();
        window._slider.Value = slider + 1;
        // Pressed again one step higher, where a window that still sold would take another 200.
        // The cases without a sale skip this, since the press could then be a proper first
        // purchase.
        if (price > 0) window.OnButtonSupply();

        Assert.Equal((Purse - price, heldAfter), (Run._coin.Value, Run._granade.Value));
    }

    [Fact]
    public void Ammunition_is_shown_with_the_base_bonus_and_bought_by_levels()
    {
        Tuning._ammoBox[0] = Tuning._ammoBox[0] with
        {
            _supplyBullet = [10, 15, 20, 30, 40, 50],
            _upgradeCost = Coins(100, 200, 300, 400, 500),
        };
        // The base bonus is half as much again, and it applies to the amounts shown, not to the
        // prices.
        Tuning.GetBaseProp(BasePropType.BulletSupply)._value[1] = 0.5f;
        Data.baseProp.SetPropLevel(BasePropType.BulletSupply, 1);
        Run._ammoSupplyLevel.SetValue(BulletType.Normal, 1);
        var window = Open<ModalAmmoUpgrade>("dlgAmmo");
        window.Init(BulletType.Normal);
        window._slider.Value = 3;

        // The first step goes from 10 to 15, and 5 x 1.5 = 7.5 is shown as +8.
        Assert.Equal("+8", window._entities[0]._tAmount.Text);
        // Level 3 supplies 30 x 1.5 = 45. Level 1 gave 15 x 1.5 = 22.5, so the gain is 22.5, shown
        // as 23: halves are rounded up.
        Assert.Equal("45\n<size=60%><color=yellow>(+23)</color></size>", window._tAmount.Text);
        window.OnButtonUpgrade();
        // Going from level 1 to 3 pays the second and third prices, 200 + 300.
        Assert.Equal((Purse - 500, 3), (Run._coin.Value, Run._ammoSupplyLevel._normal));
    }

    [Fact]
    public void Retreats_and_boosts_mark_the_save()
    {
        Open<ModalRetreatSupply>("dlgRetreat").OnButtonSupply();
        Assert.True(IsSaveMarked);

        // Reset in between, so that the boost has to set the mark by itself.
        IsSaveMarked = false;
        Open<MenuReadyBoost>("menuReadyBoost")._boost[0].CallbackDlg(true);
        Assert.True(IsSaveMarked);
    }

    [Fact]
    public void Each_kind_of_boost_held_raises_the_price_and_a_closing_window_sells_nothing()
    {
        Tuning._boostCost = Coins(10, 100, 1000);
        foreach (BBoost card in Open<MenuReadyBoost>("menuReadyBoost")._boost[..2])
        {
            card.OnButtonSelect();
            DialogueBoost.Instance.OnButtonBuy();
            // The window is closing after the first purchase, so this press must not charge again.
            DialogueBoost.Instance.OnButtonBuy();
        }

        // The first kind costs 10 and the second 100, as one kind is then already held. Each
        // purchase adds three of its boost, and the third kind is untouched.
        Assert.Equal(Purse - 110, Run._coin.Value);
        Assert.Equal([3, 3, 0], User._boost[..3].Select(stock => stock._remainOfAppointed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]   // as on a machine that stalls
    public void The_reel_pays_what_it_shows_and_never_the_same_twice_running(float timeScale)
    {
        var window = Open<DialogueRandomBoost>("dlgRandomBoost");
        string? before = null;
        Clock.Scale = timeScale;
        for (int spin = 0; spin < 12; spin++)
        {
            window.Init(_ => { });
            window.RandomBoostSpinner();
            // The wait is divided by the scale, so the reel gets five seconds of game time in
            // either case, but in much larger jumps at 25.
            StepSeconds(5 / timeScale);

            BoostData won = Assert.Single(User._boost, stock => stock.IsRandomBoost);
            // The item nearest to the middle of the reel is the one the player sees as won. Its
            // picture must match the boost that was put in stock.
            SceneObject item = window._spinner._aContents.Owner.Children
                .MinBy(each => Vector3.Distance(each.Position, window._spinner.Owner.Position))!;
            string shown = item.GetBelow<Engine.Canvas.Image>()!.Sprite!.Name;
            Assert.Equal($"uBoostBig-{won._type}", shown);
            // The first spin is compared with null and so cannot fail; the other eleven must each
            // differ from the one before.
            Assert.NotEqual(before, shown);
            before = shown;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // no video to be had: the answer is a refusal, half a second on
    public void While_a_video_is_awaited_the_reel_can_be_neither_paid_for_nor_closed(bool isVideoShown)
    {
        // Decided before the ads are started, so that the first load already meets the right
        // answer.
        PlatformServices.AreReachable = isVideoShown;
        ModelOnScene.OnLoad([typeof(AnalyticsManager)]);
        AdNetworkHandler.InitAds();
        StepSeconds(5.1f);   // the first video is loaded
        var window = Open<DialogueRandomBoost>("dlgRandomBoost");
        User._freeBoostCount.Value = 0;
        bool? answer = null;
        window.Init(spun => answer = spun);
        window.ActionRewardAd();
        if (isVideoShown) StepSeconds(5.9f);   // the video has closed, and its answer is on the way

        // Three presses during the wait: none may take coins, close the window, give an answer or
        // open a second reward dialogue.
        window.OnButtonBuy();
        window.OnBackEvent();
        window.OnButtonRewardAds();
        Assert.Equal((Purse, true, null), (Run._coin.Value, window.IsOpen, answer));
        Assert.Null(MenuManager.Instance.FindMenuFromActived<Menu>(Dialogue.Reward));

        StepSeconds(1);
        Assert.Equal(isVideoShown ? 1 : 0, window._state.currentTabNum);
        window.OnButtonBuy();
        // After a video the spin is already earned and the press costs nothing. After a refusal
        // the window is back in its first state and the usual price is paid.
        Assert.Equal(isVideoShown ? Purse : Purse - Tuning._boostRandomCost._cost, Run._coin.Value);
    }

    [Theory]
    [InlineData(100, "03:20")]
    [InlineData(-5000, "05:00")]   // the clock was set back
    [InlineData(301, null)]
    public void The_coin_box_waits_out_its_interval_and_never_longer(double secondsSinceClaim, string? wait)
    {
        Tuning._rewardAdsCoinInterval = 300;
        // A fixed calendar comes first, because the claim time below is reckoned from its present.
        Platform.Calendar = new Tools.GameCalendar(new DateTime(2030, 1, 1));
        User._recentRewardAdsCoinGet = Platform.LocalNow.AddSeconds(-secondsSinceClaim).ToOADate();
        var box = Open<MenuRewardAds>("menuRewardAds").Owner.Require<UIRewardAds>();
        Step(2);

        // Of 300 seconds 100 have passed, leaving 200, or 03:20. A claim 5000 seconds ahead would
        // leave 5300, which is cut to the full interval of 05:00. After 301 the timer is hidden,
        // read here as null.
        Assert.Equal(wait, box._tTimer.Owner.IsActiveInWorld ? box._tTimer.Text : null);
    }
}
