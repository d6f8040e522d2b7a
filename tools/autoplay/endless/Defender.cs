using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays the endless mode stage after stage, and goes back to the lobby whenever it has an errand there.
/// </summary>
public sealed class Defender(GameRun run, SkillLevel skill, bool isThrifty) : Playthrough(run, skill)
{
    const int DefeatsToGiveUp = 3;

    int _defeatsInARow;

    public bool HasGivenUp => _defeatsInARow >= DefeatsToGiveUp;

    /// <summary>
    /// Of the game's time, when it stops wherever it is in the lobby, as a player who has done shopping for now would.
    /// </summary>
    public float LeavesAt { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Presses on, in its stead, a screen that it would only close: a tip, a find of cards, the dialogue of a set of
    /// cards fitted or of a merge, and the calendar's gun. Where there is none, it closes them.
    /// </summary>
    public Action? Curiosity { get; init; }

    static InfinityGameData Progress => InfinityGameData.Instance;

    Errand? Errand => Errand.Next(budget: isThrifty ? 0 : Progress._gold.Value);

    protected override Action? AnswerTo(Menu menu) => menu switch
    {
        _ when Seconds >= LeavesAt => () => IsOver = true,
        MenuStartPage => () => Clicker.Press(menu, nameof(MenuStartPage.OnButtonStart)),
        MenuGameSelect => () => Clicker.Press(menu, nameof(MenuGameSelect.OnButtonInfinity)),
        // The only questions are whether to take the tutorial, and whether to buy what it asked for.
        Dialogue dialogue => () => Clicker.Press(
            Sight.IsShowing(nameof(MenuInfinityGame)) ? dialogue.noButton! : dialogue.yesButton!),
        MenuTip or MenuInfinityCardDiscover or DialogueInfUpgradeSet or DialogueInfMergeAllResult
            or DialogueRewardAdGun =>
            Curiosity is { } curiosity ? () => WonderAt(menu, curiosity, Clicker.Back) : Clicker.Back,
        MenuInfinityClear or MenuInfinityGameOver when Errand is not null => Clicker.Back,
        MenuInfinityClear => () => Clicker.Press(menu, nameof(MenuInfinityClear.OnButtonNextStage)),
        MenuInfinityGameOver => () => Clicker.Press(menu, nameof(MenuInfinityGameOver.OnButtonRetry)),
        _ => new LobbyVisit(Clicker, Errand).AnswerTo(menu),
    };

    protected override void OnStageEnd()
    {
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
