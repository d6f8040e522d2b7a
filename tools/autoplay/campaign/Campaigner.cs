using System.Globalization;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays one run to its last screen: it takes the suggested stages, reads each one's report, and shops before each.
/// </summary>
public sealed class Campaigner(GameRun run, SkillLevel skill, int difficulty) : Playthrough(run, skill)
{
    /// <summary>The fights behind it when it last opened a stage report, so that it opens one a stage.</summary>
    int _reportOpenedAt = -1;

    /// <summary>The armour of each kind of enemy, by its name, as the stage report showed it.</summary>
    readonly Dictionary<string, EnemyType> _reportedArmour = [];

    /// <summary>The shots that the results of the last stage won counted.</summary>
    int _lastShots;

    /// <summary>Whether its curiosity has had the boost reel, which it opens once a run for it.</summary>
    bool _hasOpenedReel;

    /// <summary>
    /// How far it has come with the guns of its own that a run asks it to choose among, which it opens once a run for
    /// its curiosity: one that the class has no room for, then, once it has left one behind, one that it may take.
    /// </summary>
    GunLook _gunLooks;

    enum GunLook { Full, Leaving, Free, Done }

    public bool HasWon { get; private set; }

    /// <summary>Ends at the stage map, for one who leaves the campaign there.</summary>
    public bool LeavesAtMap { get; init; }

    /// <summary>
    /// Of the points open on the map, it takes the one that opens the most that are not open yet, where the map
    /// suggests another, and so comes where the suggested way passes by.
    /// </summary>
    public bool Explores { get; init; }

    /// <summary>Once a run, where its last life is gone, it watches the video that buys one more, rather than give up.</summary>
    public bool TakesSecondChance { get; init; }

    /// <summary>
    /// Presses on, in its stead, a screen that it would only close or pass by: a tip, in a fight too, an offer, a
    /// ranking, a find, a stage's result, the report of its loss or of the run's, and an upgrade while a video would
    /// pay for it. Once a run, before it shops, it opens the boost reel for it too; and where the run first asks which
    /// of its own guns to take, one that the class has no room for, then one that it may take in the place of one that
    /// it leaves behind, and takes the guns as they stand then, so that its fights carry as many of each class as the
    /// curiosity left. Where there is none, or where that finds no way off, it closes them, or goes on.
    /// </summary>
    public Action? Curiosity { get; init; }

    protected override void OnStageEnd() => Console.WriteLine(DescribeStage());

    protected override Func<bool>? TipReader => Curiosity is { } curiosity ? () => ReadTip(curiosity) : null;

    /// <summary>Where it would switch guns, its curiosity chooses the gun, or closes the switch.</summary>
    protected override Action? GunChooser => Curiosity;

    /// <summary>
    /// Leaves a tip that came up in the fight to its curiosity, as those between fights, once the tip has come; whether
    /// one was open.
    /// </summary>
    bool ReadTip(Action curiosity)
    {
        if (Clicker.OpenMenus.OfType<MenuTip>().FirstOrDefault() is not { } tip) return false;
        if (tip.IsLive) WonderAt(tip, curiosity, Clicker.Back);
        return true;
    }

    protected override Action? AnswerTo(Menu menu) => menu switch
    {
        MenuEquipMyGun when Curiosity is not null => _gunLooks == GunLook.Done ? Clicker.Back : LookAtTheGunsToTake,
        _ when IsPassedBy(menu) && Curiosity is { } curiosity && OwnAnswerTo(menu) is { } own =>
            () => ReadThenWonderAt(menu, curiosity, own),
        _ => OwnAnswerTo(menu),
    };

    /// <summary>A screen that it would only close or pass by, which its curiosity may take.</summary>
    static bool IsPassedBy(Menu menu) =>
        IsOnlyClosed(menu) || IsFind(menu) || menu is MenuGameFailed or MenuGameResult or MenuCompleteFailed
        || (menu is ModalGunPropUpgrade && GunUpgradeOffer.TakesVideo);

    static bool IsFind(Menu menu) => menu is ModalDiscoverBlueprint or ModalDiscoverGunToCredit or ModalDiscoverCredit;

    static bool IsOnlyClosed(Menu menu) =>
        menu is MenuTip or MenuEquipMyGun or ModalGunEquipInfo or MenuRank or MenuNewGunBuild or ModalDoubleReward
            or DialogueRandomBoost;

    /// <summary>Leaves the screen to its curiosity once it has read what it reads there.</summary>
    void ReadThenWonderAt(Menu menu, Action curiosity, Action own)
    {
        if (menu is not MenuGameResult result || NoteShots(result)) WonderAt(menu, curiosity, own);
    }

    Action? OwnAnswerTo(Menu menu) => menu switch
    {
        MenuStartPage => () => Clicker.Press(menu, nameof(MenuStartPage.OnButtonStart)),
        MenuGameSelect => () => Clicker.Press(menu, nameof(MenuGameSelect.OnButtonRoguelike)),
        // The game opens on the mode played last, and the endless lobby's back leads to the choice of modes.
        MenuInfinityGame => Clicker.Back,
        MenuMainMenu when HasWon => () => IsOver = true,
        MenuMainMenu => () => Clicker.Press(menu, nameof(MenuMainMenu.OnButtonNewStart)),
        MenuSelectDifficult => () => ChooseDifficulty(menu),
        MenuStageMap when LeavesAtMap => () => IsOver = true,
        MenuStageMap when Explores && FurtherWay() is { } marker =>
            () => Clicker.Press(marker, nameof(BMapMarker.OnButtonSelect)),
        MenuStageMap => () => OpenReport(menu),
        MenuStageInfo report => () => ReadReport(report),
        Dialogue dialogue => () => Clicker.Press(AnswerOf(dialogue)),
        _ when IsOnlyClosed(menu) => Clicker.Back,
        MenuGameResult result => () => ReadResult(result),
        MenuIntro or MenuEnding or MenuGameFailed => () => Clicker.Press(menu, "OnButtonNext"),
        _ when IsFind(menu) => () => TakeFind(menu),
        MenuCompleteEnd => () => LeaveVictory(menu),
        MenuCompleteFailed report when TakesSecondChance && Sight.IsShown(report._oRewardAdResurrection) =>
            () => Clicker.Press(report, nameof(MenuCompleteFailed.OnButtonRewardAd)),
        MenuCompleteFailed => () => IsOver = true,
        MenuBattleReadyTab frame when Curiosity is not null && !_hasOpenedReel => () => OpenReel(frame),
        // Where its curiosity took it, a video is watched to its end, for what it earns, and the shop is left unused,
        // and so is the way to it that a price beyond its purse opened.
        LocalVideoScreen => WatchOn,
        MenuCredit or DialogueCreditBuy => Clicker.Back,
        _ => Shopping.AnswerTo(menu, Clicker, new(ReportedHp, _reportedArmour, _lastShots)),
    };

    /// <summary>A video plays on, glance by glance, to its end.</summary>
    static void WatchOn() { }

    /// <summary>No to the tutorial and to videos, yes to dropping an old run, and OK to a notice.</summary>
    static Button AnswerOf(Dialogue dialogue) =>
        dialogue.noButton is { IsRunning: true } no && !Sight.IsShowing(nameof(MenuSelectDifficult))
            ? no
            : dialogue.yesButton!;

    void ChooseDifficulty(Menu menu)
    {
        Clicker.Press(menu, nameof(MenuSelectDifficult.OnButtonSelect), difficulty);
        Clicker.Press(menu, nameof(MenuSelectDifficult.OnButtonNewStart));
    }

    /// <summary>
    /// The marker of the open point of the area that opens the most points not open yet, where the map has another
    /// chosen and that one is within reach; else null. Of those that open as many, the one chosen.
    /// </summary>
    static BMapMarker? FurtherWay()
    {
        var (area, chosen) = (GameData.Instance._currentPos.x, GameData.Instance._selectedStage);
        var points = Data.area.GetArea(area)._points;
        bool isCleared(int point) => GameData.Instance._clearedPos.Contains(new(area, point));
        bool isNextTo(int point, int other) => points[point].HasLinked(other) || points[other].HasLinked(point);
        int[] all = [.. Enumerable.Range(0, points.Length)];
        bool isOpen(int point) => !isCleared(point) && all.Any(other => isCleared(other) && isNextTo(point, other));
        int opens(int point) => all.Count(other => !isCleared(other) && !isOpen(other) && isNextTo(point, other));
        int[] open = [.. all.Where(isOpen)];
        if (open.Length == 0) return null;
        var further = new ZirkVector2Int(area, open.OrderByDescending(opens)
            .ThenBy(point => new ZirkVector2Int(area, point) == chosen ? 0 : 1).First());
        return further == chosen ? null : Scenes.FindAll<BMapMarker>().FirstOrDefault(marker =>
            marker._index == further && Sight.ObstacleTo(marker.Owner) is null);
    }

    /// <summary>The report first, once a stage; the preparation if it would not open.</summary>
    void OpenReport(Menu map)
    {
        if (_reportOpenedAt == StagesCleared + StagesFailed)
        {
            Clicker.Press(map, nameof(MenuStageMap.OnButtonBattleReady));
            return;
        }
        _reportOpenedAt = StagesCleared + StagesFailed;
        ReportedHp.Clear();
        _reportedArmour.Clear();
        Clicker.Press(map, nameof(MenuStageMap.OnButtonStageInfo));
    }

    /// <summary>
    /// Notes the hit points and the armour of the enemy shown, and picks the next row within reach; then prepares.
    /// </summary>
    void ReadReport(MenuStageInfo report)
    {
        if (float.TryParse(report._tHp.Text, CultureInfo.InvariantCulture, out float hp))
            ReportedHp[report._tName.Text] = hp;
        // The armour is named as the help pages name it.
        if (Enum.GetValues<EnemyType>().Where(armour => Data.enemy.NameType(armour) == report._tArmor.Text)
            .Select(armour => (EnemyType?)armour).FirstOrDefault() is { } named)
            _reportedArmour[report._tName.Text] = named;
        var unread = report.Owner.GetAllBelow<BEnemySlot>().FirstOrDefault(row =>
            row.Owner.IsActive && !ReportedHp.ContainsKey(row._tName.Text) && Sight.ObstacleTo(row.Owner) is null);
        if (unread is null) Clicker.Press(report, nameof(MenuStageInfo.OnButtonReady));
        else Clicker.Press(unread, nameof(BEnemySlot.OnButtonSelect));
    }

    /// <summary>Notes the shots of the stage once they have counted up and the reward shows; then goes on.</summary>
    void ReadResult(MenuGameResult result)
    {
        if (NoteShots(result)) Clicker.Press(result, nameof(MenuGameResult.OnButtonNext));
    }

    /// <summary>Whether the shots of the stage have counted up and the reward shows; it notes them.</summary>
    bool NoteShots(MenuGameResult result)
    {
        if (!Sight.IsShown(result._oReward)) return false;
        if (int.TryParse(result._tFireCount.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out int shots))
            _lastShots = shots;
        return true;
    }

    /// <summary>The boosts' tab, then the reel on it.</summary>
    void OpenReel(MenuBattleReadyTab frame)
    {
        if (MenuBattleReadyTab.battleReadyTabNum != MenuBattleReadyTab.BoostTab)
        {
            Clicker.Press(frame, nameof(frame.OnButtonTab), MenuBattleReadyTab.BoostTab);
            return;
        }
        _hasOpenedReel = true;
        Clicker.Press(Scenes.Find<MenuReadyBoost>(), nameof(MenuReadyBoost.OnButtonRandomBoost));
    }

    /// <summary>
    /// Of the guns of its own that the run asks it to choose among, it opens one that it leaves, which the full class
    /// has no room for; then leaves one that it takes behind, and opens one that it may take now in its place: each a
    /// glance apart, as the list shows each change. Where the list shows none that a step needs, it looks no further.
    /// </summary>
    void LookAtTheGunsToTake()
    {
        AEquippableGun[] guns = [.. Scenes.FindAll<AEquippableGun>().Where(gun => Sight.IsShown(gun.Owner))];
        // A card shows the button that leaves its gun behind while it is taken, and one that adds it while it may be.
        bool IsTaken(AEquippableGun gun) => Clicker.Offers(gun, nameof(AEquippableGun.OnButtonSub));
        bool MayBeTaken(AEquippableGun gun) => Clicker.Offers(gun, nameof(AEquippableGun.OnButtonAdd));
        (AEquippableGun? gun, string method) = _gunLooks switch
        {
            GunLook.Full => (guns.LastOrDefault(gun => !IsTaken(gun) && !MayBeTaken(gun)),
                nameof(AEquippableGun.OnButtonSelect)),
            GunLook.Leaving => (guns.LastOrDefault(IsTaken), nameof(AEquippableGun.OnButtonSub)),
            _ => (guns.FirstOrDefault(MayBeTaken), nameof(AEquippableGun.OnButtonSelect)),
        };
        _gunLooks = gun is null ? GunLook.Done : _gunLooks + 1;
        if (gun is not null) Clicker.Press(gun, method);
    }

    void TakeFind(Menu menu)
    {
        Clicker.Press(menu, nameof(ModalDiscoverBlueprint.OnButtonOpenBox));
        Clicker.Back();
    }

    void LeaveVictory(Menu menu)
    {
        HasWon = true;
        Clicker.Press(menu, nameof(MenuCompleteEnd.OnButtonNext));
    }

    static string DescribeStage()
    {
        var (stage, stat) = (Battle._targetPosBeforeBattle, Battle._stat);
        string outcome = Battle._stageIsClear ? "cleared" : Battle._currentHp.Value > 0 ? "too slow" : "died";
        string kind = Data.area.GetPoint(stage).IsBoss ? "boss" : "";
        return $"{stage.x}-{stage.y,-2} {kind,-4} {outcome,-8} {stat._playTime,4:0} of {Battle._stageLimitTime,3:0} s,"
            + $" {Battle._currentHp.Value,3:0} hp, {stat._hitCount * 100 / Math.Max(1, stat._fireCount),3}% hits,"
            + $" {GameData.Instance._coin.Value,4} coins, {string.Join(' ', stat._gunUseCount.Keys)}"
            + (outcome == "too slow" ? $"; {StillToCome(stage)}" : "");
    }

    /// <summary>What a stage that ran out of time still held, to tell a slow player from a stuck one.</summary>
    static string StillToCome(ZirkVector2Int stage)
    {
        string wave = $"wave {Battle._currentWaveIndex.Value + 1} of {Data.area.GetPoint(stage)._waves.Length}";
        var eyes = Player.Instance?._camPos.Position ?? Vector3.Zero;
        var seen = BattleView.MarksInView(eyes).Select(mark => mark.Body?.Enemy).ToHashSet();
        var standing = Scenes.FindAll<EnemyRoot>().Where(enemy => enemy.IsStanding).Select(enemy =>
            $"{enemy._state?._enemyId} {Vector3.Distance(enemy.Owner.Position, eyes):0} m {enemy._currentHp:0} hp"
            + (seen.Contains(enemy) ? "" : " unseen"));
        return $"{wave}, left: {string.Join(", ", standing.DefaultIfEmpty("none"))}";
    }
}
