using Engine.Canvas;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class TapListTests : LobbyTest
{
    /// <summary>
    /// The cells that a tap list only shows, which must not light up or be pressed for nothing, beside cells of the same
    /// screen whose taps do something.
    /// </summary>
    static readonly Dictionary<string, (Action Open, Func<IEnumerable<SceneObject>> Shown, Func<IEnumerable<SceneObject>> Tapped)> Screens = new()
    {
        ["guns to win"] = (() => Open<Vantle.MenuInfinityGunPrepare>(), Cells<BInfinityGunBuy>, Cells<BInfinityGunStored>),
        ["the player's guns beside the bots"] =
            (() => Open<MenuInfinityBotPrepare>(), Cells<BInfinityGunEquipped>, Cells<BInfinityGunStored>),
        ["the card on the bench"] = (() => Open<MenuInfinityUpgMerge>(),
            () => [Find<UIInfinityUpgMerge>()._upcard.Owner], () => Find<UIInfinityUpgradeInventory>().Owner.GetAllBelow<BInfinityUpgradeCard>().Select(card => card.Owner)),
    };

    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_cell_that_a_tap_has_nothing_to_do_on_is_no_button(string name)
    {
        Own("Gun-Range-Percent", 2);
        var (open, shown, tapped) = Screens[name];
        open();
        Step();
        Assert.Equal<(bool?, bool?)>((false, true), (TakesPresses(shown()), TakesPresses(tapped())));
    }

    [Fact]
    public void A_gun_slot_without_a_card_is_dimmed_as_it_has_nothing_to_take_off()
    {
        string gun = Endless._playerStats._gun[0];
        Assert.True(Data.infinityUpgrade.AttachToGun(gun, Own("Gun-Range-Percent", 2)));
        Open<MenuInfinityUpgInventory>();
        Find<UIInfinityGunSelectToDetail>().OnSelect(Gun.dict[gun]);
        Step();
        var panel = Find<UIInfinityGunDetail>();
        Assert.Equal([true, false], panel._upCard.Take(2).Select(slot => slot.Owner.Get<Button>()!.Interactable));
    }

    /// <summary>Whether every one of the cells, of which there are some, is a button.</summary>
    static bool? TakesPresses(IEnumerable<SceneObject> cells) =>
        cells.Select(cell => cell.Get<Button>() is not null).Distinct().ToArray() is [var all] ? all : null;

    static IEnumerable<SceneObject> Cells<T>() where T : Component => Scenes.FindAll<T>().Select(cell => cell.Owner);
}
