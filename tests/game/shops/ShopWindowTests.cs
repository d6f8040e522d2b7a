/*
 * Checks single windows of the shops and of the run's end for what they show and how often they
 * answer. The tests open a window on the ShopTest setup, call its button handlers directly and
 * compare callbacks, purse or sent events. Many handlers are called twice on purpose, because a
 * window can still receive a press after it has answered.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class ShopWindowTests : ShopTest
{
    [Fact]
    public void A_discovery_goes_on_once_and_only_after_its_box_is_open()
    {
        Battle._discoveredItem = "sniper01";
        GameControl.OpenDiscoverItem();
        var window = ModalDiscoverBlueprint.Instance;
        int closings = 0;
        window.Init(() => closings++);

        // The box is still closed, so going back must not finish the discovery.
        window.OnBackEvent();
        Assert.Equal(0, closings);

        window.OnButtonOpenBox();
        // Gives the box time to open; from then on the first back closes the window and the second
        // adds nothing.
        StepSeconds(2);
        window.OnBackEvent();
        window.OnBackEvent();
        Assert.Equal(1, closings);
    }

    [Fact]
    public void The_doubling_offer_lists_only_what_was_earned_and_answers_once()
    {
        List<bool> answers = [];
        var window = Open<ModalDoubleReward>("dlgDoubleReward");
        window.Init(coin: 1250, medal: 0, gold: 0, answers.Add);

        // Coins double from 1,250 to 2,500. No medals were earned, so their entry is hidden.
        Assert.Equal(
            ("1,250", "2,500", false), (window._tCoinOriginal.Text, window._tCoin.Text, window._oMedal.IsActive));
        window.OnButtonConfirm();
        window.OnButtonConfirm();
        // After the first confirmation neither another one nor the back key may add an answer, so
        // the list holds a single true.
        window.OnBackEvent();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Of_the_slots_of_a_runs_guns_only_those_that_hold_a_gun_can_be_pressed()
    {
        // Two pistols are held, so of the three slots the last is empty and must not take a press.
        Build("pistol01", "pistol02");
        SceneObject pistols = Open<MenuEquipMyGun>("menuEquipMyGun").Owner.Descendant("Pistol")!;
        Step();

        Assert.Equal(
            [true, true, false], Enumerable.Range(0, 3).Select(slot => pistols.Child($"slot{slot}")!.Require<Button>().IsUsable));
    }

    [Theory]
    [InlineData(true, "STAGE_INFO")]
    [InlineData(false, "CLOSE")]
    public void The_preparation_goes_back_to_where_it_was_opened(bool fromStageInfo, string expected)
    {
        // The flag tells whether the preparation was entered from the stage report, and it alone
        // decides which event the back key sends.
        Battle._prevStateOfBattleReady = fromStageInfo;
        Open<MenuBattleReadyTab>("menuBattleReadyTab").OnBackEvent();

        Assert.Equal([expected], Sent);
    }

    [Fact]
    public void Between_runs_coins_are_not_traded_and_a_bought_life_waits_for_the_next()
    {
        Run._isStarted = false;
        // Read before the purchase: the bought life must raise the maximum and leave the run's own
        // count as it is.
        int lives = Run._life.Value;
        MenuCredit.creditTabNum = MenuCredit.ExchangeTab;
        SceneObject shop = Open<MenuCredit>("menuCredit").Owner;
        // The exchange tab leaves out the coin entry when no run is started, but still has the
        // gold one.
        Assert.Null(shop.GetBelow<BCreditCoin>());
        Assert.NotNull(shop.GetBelow<BCreditGold>());

        UIBaseUpgradeInfo panel = Open<MenuBaseUpgrade>("menuBaseUpgrade")._info;
        panel.Init(BasePropType.Life);
        panel.OnButtonHoldClickUpgrade();
        Assert.Equal((lives, lives + 1), (Run._life.Value, Data.MaxLife));
    }

    [Fact]
    public void Lacking_medals_inside_the_credit_shop_turns_its_tab_and_opens_no_second_shop()
    {
        MenuCredit.creditTabNum = MenuCredit.ExchangeTab;
        // With nothing to pay with, the purchase below leads to the dialogue that offers the way
        // to the medals.
        User._cashPoint.Value = 0;
        FsmEntity.PushFsmEntity("FsmCredit");
        Step();

        MenuCredit.Instance.Owner.GetBelow<BCreditCoin>()!.OnButtonBuy();
        MenuManager.Instance.FindMenuFromActived<DialogueCreditBuy>()!.OnButtonMoveToShop();

        Assert.Equal((Purse, MenuCredit.MedalTab), (Run._coin.Value, MenuCredit.Instance._tabColor.currentTabNum));
        // The shop is already open, so the dialogue turns its tab and sends no event; an event
        // here would ask for a second shop.
        Assert.Empty(Sent);
    }

    [Fact]
    public void The_score_breakdown_adds_up()
    {
        (Tuning._remainLifeBonus, Tuning._clearBonus, Tuning._retreatPenalty) = (0.5f, 5, 0.01f);
        (Run._score.Value, Run._life.Value, Run._retreat.Value, Battle._gameIsCompleteEnd) = (1000, 2, 3, true);

        var sheet = Open<Menu>("menuCompleteEnd").Owner.GetBelow<UIFinalScoreDesc>(includeInactive: true)!;
        // Two lives at 0.5 give +100 percent, the clear bonus of 5 gives +500 and three retreats
        // at 0.01 take 3 away. The sum is 597 percent on top of 1000 points: 1000 x 6.97 = 6,970.
        sheet.UpdateUI();

        // Each label continues with markup, so only the text before the first tag is compared.
        Assert.Equal(["+100", "+500", "-3"], new[] { sheet._tRemainLife, sheet._tClear, sheet._tRetreat }
            .Select(label => label.Text.Split('<')[0]));
        Assert.EndsWith("6,970", sheet._tFinalScore.Text);
    }
}
