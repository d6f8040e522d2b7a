using Engine.Canvas;
using Engine.Rendering;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>
/// A window of another shape than the canvas widens or heightens the room between the edges, and what belongs
/// together keeps the gaps between its parts that it has at the canvas's own shape.
/// </summary>
public sealed class WindowShapeTests : LobbyTest
{
    const int Wide = 2520, Tall = 1440;

    // Each pair is two neighbours: a horizontal gap runs from the first's right to the second's left, a vertical
    // one from the first's bottom to the second's top. A second name after ">" is one that ends where the first
    // ends, at the right. A first name after "~" begins a row that ends with the second, and the pair gives how much
    // farther the row stands from the window's left than from its right. A name may be a path, "a/b" being the
    // first b below the first a, and may begin with another open menu, "menu:b" being a b of that menu.
    [Theory]
    [InlineData("gunShop", Wide, "gunner0 gunner1|gunner1 gunner2|spare wanted|wanted >gunner2")]
    [InlineData("gunShop", Tall, "gunner0 spare|gunner2 wanted")]
    [InlineData("gunDetail", Wide, "showcase stats")]
    [InlineData("gunDetail", Tall, "showcase cards|stats cards")]
    [InlineData("calendar", Tall, "help days")]
    [InlineData("field", Wide, "field grenades")]
    [InlineData("field", Tall, "grenades store|road fieldHelp")]
    [InlineData("gunPrepare", Wide, "stored gunner0|gunner0 wanted")]
    [InlineData("botPrepare", Wide, "stored bot0|bot0 yours")]
    [InlineData("medalShop", Wide, "guns/cost >guns|about >guns")]
    [InlineData("exchange", Wide, "way2 >earned")]
    [InlineData("exchange", Tall, "way0 earned")]
    [InlineData("statistics", Tall, "tabs counters")]
    [InlineData("cardPacks", Tall, "pack2 help")]
    [InlineData("cardMerge", Wide, "inventory bench")]
    [InlineData("cardMerge", Tall, "bench buy2")]
    [InlineData("permanentGuns", Wide, "owned Pistol")]
    [InlineData("fieldManual", Wide, "item0 item1|item1 >controls")]
    [InlineData("cardBench", Wide, "stored gunPanel|gunPanel inventory")]
    [InlineData("cardBench", Tall, "gunners stored")]
    [InlineData("options", Wide, "gameSettings controlSettings")]
    [InlineData("packReveal", Tall, "card2 ok")]
    [InlineData("menuReadyGun", Wide, "~Pistol Rpg")]
    [InlineData("menuReadyGun", Tall, "Pistol/place2 menuBattleReadyTab:tabs")]
    [InlineData("menuReadyBullet", Tall, "Sniper menuBattleReadyTab:tabs")]
    [InlineData("menuReadyBoost", Wide, "Hp reelPanel|~Damage reelPanel")]
    [InlineData("menuReadyBoost", Tall, "Piercing menuBattleReadyTab:tabs")]
    [InlineData("baseUpgrades", Tall, "StageTime about")]
    [InlineData("difficulty", Wide, "grade0 details")]
    [InlineData("difficulty", Tall, "description boss")]
    [InlineData("stageReport", Tall, "description armour")]
    [InlineData("leaderboard", Tall, "row9 all")]
    [InlineData("medalGun", Tall, "gunName gunDesc")]
    public void Neighbours_keep_their_gaps_in_a_window_of_another_shape(string screen, int size, string pairs)
    {
        Menu menu = OpenScreen(screen);
        Viewport.Size = UiCanvas.Size;
        float[] usual = Gaps(menu, pairs);

        Viewport.Size = size == Wide ? new(Wide, UiCanvas.Size.Y) : new(UiCanvas.Size.X, Tall);

        Assert.Equal(usual, Gaps(menu, pairs));
    }

    static Menu OpenScreen(string screen) => screen switch
    {
        "gunShop" => Open<MenuInfinityGunShop>(),
        "gunDetail" => Open<MenuInfinityGunDetail>(),
        "calendar" => Open<MenuAttendanceReward>(),
        "field" => Open<MenuInfinityAddOn>(),
        "gunPrepare" => Open<Vantle.MenuInfinityGunPrepare>(),
        "botPrepare" => Open<MenuInfinityBotPrepare>(),
        "medalShop" => MenuManager.Instance.OpenMenu("menuMedalShop")!,
        "exchange" => Open<MenuCredit>(),
        "statistics" => Open<MenuStat>(),
        "cardPacks" => Open<MenuRandomCardShop>(),
        "cardMerge" => Open<MenuInfinityUpgMerge>(),
        "permanentGuns" => Open<MenuEquipMyGun>(),
        "fieldManual" => Open<MenuHelp>(),
        "cardBench" => Open<MenuInfinityUpgInventory>(),
        "options" => Open<MenuOption>(),
        "baseUpgrades" => Open<MenuBaseUpgrade>(),
        "difficulty" => Open<MenuSelectDifficult>(),
        "stageReport" => OpenReport(),
        "leaderboard" => Open<MenuRank>(),
        "medalGun" => Open<ModalGunMedalBuy>(),
        _ when screen.StartsWith("menuReady", StringComparison.Ordinal) => OpenPreparation(screen),
        _ => Open<DialogueInfUpgradeSet>(),
    };

    // A page of the battle's preparation lies over the frame that holds its tabs.
    static Menu OpenPreparation(string page)
    {
        MenuManager.Instance.OpenMenu("menuBattleReadyTab");
        return MenuManager.Instance.OpenMenu(page)!;
    }

    // The report of the first point beyond the start of a new run.
    static MenuStageInfo OpenReport()
    {
        GameData.Instance.Restart(difficult: 0);
        GameData.Instance._selectedStage = new(0, 1);
        return Open<MenuStageInfo>();
    }

    static float[] Gaps(Menu menu, string pairs)
    {
        StepSeconds(1);
        return [.. pairs.Split('|').Select(pair => pair.Split(' ')).Select(pair => pair switch
        {
            [['~', .. string first], string last] => OffMiddle(Area(menu, first), Area(menu, last)),
            [string first, ['>', .. string last]] => Area(menu, last).Max.X - Area(menu, first).Max.X,
            [string first, string second] => Gap(Area(menu, first), Area(menu, second)),
            _ => throw new ArgumentException($"not a pair: {string.Join(' ', pair)}"),
        })];
    }

    static float OffMiddle(Area2 first, Area2 last) => MathF.Round(first.Min.X - (Viewport.Size.X - last.Max.X));

    // Units run upwards, as on the canvas, so that a lower neighbour has the smaller y.
    static float Gap(Area2 first, Area2 second) => MathF.Round(
        second.Min.X >= first.Max.X - 1 ? second.Min.X - first.Max.X : first.Min.Y - second.Max.Y);

    static Area2 Area(Menu menu, string name)
    {
        string[] within = name.Split(':');
        SceneObject top = within.Length == 1 ? menu.Owner
            : MenuManager.Instance.FindMenuFromActived<Menu>(within[0])?.Owner
                ?? throw new InvalidOperationException($"no {within[0]} open");
        SceneObject part = within[^1].Split('/').Aggregate(
            top, (above, step) => above.Descendant(step) ?? throw new InvalidOperationException($"no {name}"));
        return part.Require<UiRect>().Area.Transformed(UiCanvas.PixelsOf(part));
    }
}
