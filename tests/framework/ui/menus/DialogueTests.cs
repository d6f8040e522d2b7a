/*
 * Checks that modal dialogues answer once, and that the currency shortage dialogue pauses the game
 * and leads to the right shop. The constructor spawns one dialogue of each kind, and Ask opens the
 * question with callbacks that append to _answers. RecordedShortage replaces the shop visits with
 * a text record, so the tests can see which shop was chosen and how often. Most waits are Settle
 * long, so that transitions finish before the next check.
 */
using ZirkPackage;

namespace Tests;

public class DialogueTests : MenuTest
{
    readonly List<string> _answers = [];

    public DialogueTests() => SpawnMenus("""
        - { name: ask, use: dialogue, with: { menu: PlainQuestion } }
        - { name: short, use: window, with: { menu: RecordedShortage, back: none } }
        """);

    [Fact]
    public void A_double_click_answers_once_and_a_reused_dialogue_forgets_its_last_question()
    {
        foreach (string deal in new[] { "sell", "buy" })
        {
            Menu dialogue = Ask(deal);
            Click(dialogue, "yes");
            // The second click comes before any time is stepped and must add no answer. The next
            // round asks about another deal, so a callback kept from the first would show up as a
            // second "sell".
            Click(dialogue, "yes");
            StepSeconds(Settle);
        }
        Assert.Equal(["sell", "buy"], _answers);
        Assert.Empty(OpenNames);
    }

    [Fact]
    public void The_back_key_answers_no()
    {
        Ask("sell");
        PressBack();
        Assert.Equal(["no"], _answers);
        Assert.Empty(OpenNames);
    }

    [Theory]
    [InlineData(CostType.Point2, "points")]
    [InlineData(CostType.CashPoint, "medals")]
    [InlineData(CostType.Free, "")]
    public void The_shortage_dialogue_pauses_until_it_has_led_to_the_right_shop(CostType lacking, string shop)
    {
        var dialogue = Manager.OpenMenu<RecordedShortage>()!;
        dialogue.Init(lacking);
        StepSeconds(Settle);
        Assert.Equal(0, Clock.Scale);

        dialogue.OnButtonMoveToShop();
        StepSeconds(0.12f);
        // Shops is appended to, so a second press that got through would read "pointspoints". Free
        // leads to no shop, yet the pause must still end.
        dialogue.OnButtonMoveToShop();
        StepSeconds(Settle);
        Assert.Equal((shop, 1f), (dialogue.Shops, Clock.Scale));
    }

    [Fact]
    public void The_shortage_dialogue_leaks_no_pause_when_reopened_or_disabled()
    {
        Manager.OpenMenu("short");
        Manager.CloseMenu("short");
        Manager.OpenMenu("short");
        // Closing and reopening happen without a step between them; a depth of 2 would mean that
        // the close had not given its pause back.
        Assert.Equal(1, PauseGame.pauseDepth);
        Manager.DisableMenu("short");
        Assert.Equal(0, PauseGame.pauseDepth);
    }

    [Theory]
    [InlineData(CostType.Point2, true)]
    [InlineData(CostType.RewardAd, false)]
    public void The_wallet_opens_the_shortage_dialogue_only_for_a_currency(CostType lacking, bool opens)
    {
        PrefZirkPackage.Instance.notEnoughCreditModal =
            Template("{ name: shortage, use: window, with: { menu: RecordedShortage, back: none } }")
                .Require<RecordedShortage>();

        Wallet.Instance.PopCreditShopModal(lacking);

        // Cast throws if a menu of another type is active, so this checks the kind of dialogue as
        // well as its cost type.
        var open = Manager._menuActived.Cast<RecordedShortage>();
        Assert.Equal(opens ? [lacking] : [], open.Select(dialogue => dialogue._costType));
    }

    PlainQuestion Ask(string deal)
    {
        var dialogue = Manager.OpenMenu<PlainQuestion>()!;
        dialogue.Init(
            new ModalContents { yesCallback = () => _answers.Add(deal), noCallback = () => _answers.Add("no") });
        StepSeconds(Settle);
        return dialogue;
    }
}

public sealed class PlainQuestion : MenuModal<PlainQuestion>;

public sealed class RecordedShortage : MenuCreditBuyModal
{
    public string Shops { get; private set; } = "";

    /// <summary>
    /// Neither override calls its base, so a press leaves only this record behind.
    /// </summary>
    public override void MoveToCashPointShop() => Shops += "medals";

    public override void MoveToPointShop() => Shops += "points";
}
