using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays the endless mode stage after stage, and goes back to the lobby whenever it has an errand there.
/// </summary>
public sealed class Defender(GameRun run, SkillLevel skill, bool isThrifty) : Playthrough(run, skill)
{
    const int DefeatsToGiveUp = 3;

    /// <summary>
    /// How long it may take, once it leaves or the fight that it was in then is over, to come where it leaves off: past
    /// a result, to the cards, or to the map.
    /// </summary>
    const float LongestWayOff = 20;

    /// <summary>How long the lobby map's view takes to come to rest, once it opens or is dragged.</summary>
    const float ViewsFlight = 1;

    int _defeatsInARow;
    float _lastStageEnd;
    bool _hasLookedInTheStore;

    public bool HasGivenUp => _defeatsInARow >= DefeatsToGiveUp;

    /// <summary>
    /// Of the game's time, when it stops wherever it is in the lobby, as a player who has done shopping for now would;
    /// in a fight, once its result has come and it has gone back to the lobby.
    /// </summary>
    public float LeavesAt { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Presses on, in its stead, a screen that it would only close: a tip, a find of cards, the dialogue of a set of
    /// cards fitted or of a merge, the calendar's gun, and an add-on's detail once it has raised what it would there;
    /// and chooses the gun at the switch. Where there is none, it closes them, and chooses itself.
    /// </summary>
    public Action? Curiosity { get; init; }

    /// <summary>Where it buys to have it all rather than what helps most, how; null for what helps most.</summary>
    internal Errand.Spree? Spree { get; init; }

    /// <summary>
    /// When it stops, it opens the briefing's cards first, on the tab of the last gunner hired, as a player who looks
    /// over before a fight the slots that it bought: there it leaves off.
    /// </summary>
    public bool LeavesAtCards { get; init; }

    /// <summary>
    /// It leaves off at the lobby's map, and looks back along the trail of the stages that it cleared there, as one
    /// who looks for one to play again: it widens the view and drags it until the oldest stage that the map marks is in
    /// sight, which the view that the map opens with, at the frontier, shows past the window's edge.
    /// </summary>
    public bool LooksBackAlongTheTrail { get; init; }

    /// <summary>
    /// It starts each stage but fires no shot, as a new player who looks on at a first fight: the machines come to the
    /// barrier unopposed and break it, and the stage is lost.
    /// </summary>
    public bool OnlyWatches { get; init; }

    static InfinityGameData Progress => InfinityGameData.Instance;

    bool IsLeaving => Seconds >= LeavesAt;

    /// <summary>Leaving, and not yet so long that it had better stop where it is.</summary>
    bool IsOnItsWayOff => IsLeaving && Seconds < MathF.Max(LeavesAt, _lastStageEnd) + LongestWayOff;

    Errand? Errand => IsLeaving ? null : Errand.Next(budget: isThrifty ? 0 : Progress._gold.Value, Spree);

    /// <summary>
    /// Its curiosity chooses a gun of the switch too, where it has one, and has the switch opened twice a stage, for it
    /// shows what the bots carry as well, which the player's own reasons to switch never open it for.
    /// </summary>
    protected override Action? GunChooser => Curiosity;

    protected override bool LooksOverGuns => Curiosity is not null;

    protected override bool HoldsFire => OnlyWatches;

    protected override Action? AnswerTo(Menu menu) => menu switch
    {
        // At a stage's end it waits for the result, and goes back to the lobby, whose map shows the stages cleared.
        MenuInfinityClear or MenuInfinityGameOver when IsOnItsWayOff => Clicker.Back,
        _ when IsOnItsWayOff && Player.Instance is not null => null,
        _ when IsLeaving && LooksBackAlongTheTrail && IsAtTheMapAlone() => LookBackAlongTheTrail,
        // One that leaves off somewhere in particular makes its way there, for a while.
        _ when IsLeaving && (!(LeavesAtCards || LooksBackAlongTheTrail) || !IsOnItsWayOff) => () => IsOver = true,
        MenuInfinityAddOnShop when IsLeaving => Clicker.Back,
        MenuInfinityStatPrepare or MenuInfinityUpgInventory when IsLeaving && LooksBackAlongTheTrail => Clicker.Back,
        MenuInfinityStatPrepare when IsLeaving => () => Clicker.TapDoor("PREPARE_CARDS"),
        MenuInfinityUpgInventory when IsLeaving => () => LeaveOnLastGunner(menu),
        MenuStartPage => () => Clicker.Press(menu, nameof(MenuStartPage.OnButtonStart)),
        // Where a press of its curiosity led: the shop, or the way to it that a price beyond its purse opened.
        MenuCredit or DialogueCreditBuy => Clicker.Back,
        MenuGameSelect => () => Clicker.Press(menu, nameof(MenuGameSelect.OnButtonInfinity)),
        // The game opens in the mode last played, which on a save that another played on may be the campaign.
        MenuMainMenu => () => Clicker.Press(menu, nameof(Menu.Back)),
        // The only questions are whether to take the tutorial, and whether to buy what it asked for.
        Dialogue dialogue => () => Clicker.Press(
            Sight.IsShowing(nameof(MenuInfinityGame)) ? dialogue.noButton! : dialogue.yesButton!),
        MenuInfinityAddOnDetail when Errand is Errand.Raising => new LobbyVisit(Clicker, Errand).AnswerTo(menu),
        // One that buys to have it all looks, on its way to its add-ons, at what it keeps in store.
        MenuInfinityAddOn when Spree is not null && Curiosity is not null && !_hasLookedInTheStore
            && Progress._fieldAddonInventory.Count > 0 => () => LookInTheStore(menu),
        MenuInfinityAddOnInventory =>
            Curiosity is { } wonder ? () => WonderAt(menu, wonder, Clicker.Back) : Clicker.Back,
        MenuTip or MenuInfinityCardDiscover or DialogueInfUpgradeSet or DialogueInfMergeAllResult
            or DialogueRewardAdGun or MenuInfinityAddOnDetail =>
            Curiosity is { } curiosity ? () => WonderAt(menu, curiosity, Clicker.Back) : Clicker.Back,
        MenuInfinityClear or MenuInfinityGameOver when Errand is not null => Clicker.Back,
        MenuInfinityClear => () => Clicker.Press(menu, nameof(MenuInfinityClear.OnButtonNextStage)),
        MenuInfinityGameOver => () => Clicker.Press(menu, nameof(MenuInfinityGameOver.OnButtonRetry)),
        _ => new LobbyVisit(Clicker, Errand).AnswerTo(menu),
    };

    static bool IsAtTheMapAlone() => Sight.IsShowing(nameof(MenuInfinityGame))
        && Clicker.OpenMenus.All(menu => menu is MenuInfinityGame or MenuInfinityTop);

    /// <summary>
    /// Widens the map's view as far as it goes, then drags the map from a bare place near its middle towards the marker
    /// of the oldest stage that it marks, a few times, until that marker is within reach: the narrow view that the map
    /// opens with cannot be dragged far enough for it.
    /// </summary>
    void LookBackAlongTheTrail()
    {
        const int MostDrags = 4;
        const float WideningNotches = -10, LongestDrag = 1f / 2;
        IsOver = true;
        // The map's view flies to the frontier as it opens.
        Wait(ViewsFlight);
        if (BarePlaceNear(Viewport.Size / 2) is { } over) Clicker.Wheel(over, WideningNotches, ViewsFlight);
        for (int drag = 0; drag < MostDrags; drag++)
        {
            if (Scenes.Find<UIInfinityMapDisplay>()?._retry.LastOrDefault(marker => marker.IsRunning) is not { } oldest
                || Sight.ObstacleTo(oldest.Owner) is null || BarePlaceNear(Viewport.Size / 2) is not { } bare) return;
            Vector2 by = Vector2.Clamp(Viewport.Size / 2 - Sight.CentreOf(oldest.Owner),
                -Viewport.Size * LongestDrag, Viewport.Size * LongestDrag);
            Clicker.Drag(bare, Vector2.Clamp(bare + by, Vector2.Zero, Viewport.Size - Vector2.One), ViewsFlight);
        }
    }

    /// <summary>Of the pixels of a coarse grid over the window where nothing takes a touch, the nearest.</summary>
    static Vector2? BarePlaceNear(Vector2 place)
    {
        const int Across = 16;
        var step = Viewport.Size / Across;
        return Enumerable.Range(0, Across * Across)
            .Select(cell => new Vector2(cell % Across + 0.5f, cell / Across + 0.5f) * step)
            .Where(pixel => Pointers.TopAt(pixel) is null)
            .Select(pixel => (Vector2?)pixel)
            .MinBy(pixel => Vector2.Distance(pixel!.Value, place));
    }

    void LookInTheStore(Menu addOns)
    {
        _hasLookedInTheStore = true;
        Clicker.Press(
            addOns.Owner.GetBelow<UIInfinityAddOnInventoryBox>(), nameof(UIInfinityAddOnInventoryBox.OnButtonSelect));
    }

    void LeaveOnLastGunner(Menu cards)
    {
        int last = Enumerable.Range(0, InfinityGameData.GunnerCount).Last(Gunners.IsActive);
        Clicker.Press(cards.Owner.GetBelow<UIInfinityActorSelect>(), nameof(UIInfinityActorSelect.OnButtonSelect), last);
        IsOver = true;
    }

    protected override void OnStageEnd()
    {
        _lastStageEnd = Seconds;
        _defeatsInARow = Battle._stageIsClear ? 0 : _defeatsInARow + 1;
        IsOver = HasGivenUp;
        Console.WriteLine(
            $"{Progress._currentStageNum.Value + 1,3} {(Battle._stageIsClear ? "held" : "overrun"),-7}"
            + $" at {Seconds,4:0} s, {Battle._currentHp.Value,3:0} of {Battle._fullHp} hp,"
            + $" level {Progress._playerStats._level + 1,2}, {BattleView.Guns.Max(gun => gun.GetDps()),4:0} dps,"
            + $" {Progress.ActiveBotNum()} bots, {Progress._fieldAddon.Count} add-ons,"
            + $" {InfinityGameState.Instance._goldCollect.Value,5} gold earned, {Progress._gold.Value,5} held");
    }
}
