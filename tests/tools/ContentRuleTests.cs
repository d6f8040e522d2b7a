/*
 * Runs each content rule twice over a few of the game's files: once as they come, when nothing may
 * be logged, and once after a single harmful change. The table of cases holds, under a piece of
 * the expected complaint, the rule, the files and the change. The change is made to the loaded
 * objects and not to the files, and both runs share one Findings, so the second run sees it. Every
 * report of the second run must name the case's main file, and one must hold the complaint.
 */
using Tools;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>
/// The game's own screens, enemies and settings pass the rules that are made for them, and one harmful change to
/// them is reported at the file that it came from.
/// </summary>
public sealed class ContentRuleTests : WorldTest
{
    /// <summary>
    /// Rule makes a new rule for each run, so nothing that a rule remembers passes from the first
    /// to the second. File is where the reports must point. Also lists files that the rule needs in
    /// view but at which nothing may be reported. Change edits the loaded objects in place.
    /// </summary>
    sealed record Case(Func<LintRule> Rule, string File, string[] Also, Action<Findings> Change);

    const string Guns = "Model/guns.yaml", Tuning = "Pref/PrefBrasswick.yaml";

    /// <summary>
    /// The key is both the name of the test case and the text searched for in the reports, so it
    /// must be a literal piece of the rule's message. Entries are set through the indexer: a second
    /// entry with the same key would replace the first without an error, and a case would be lost.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["_lineDisappear must lie above the first line"] = new(() => new MessageMarkerRule(),
            "Menu/battle/menuBattleStatus.yaml", [],
            findings =>
            {
                // Level with the list is already enough to break the rule, which asks for a place
                // above it.
                var list = First<UIMessageList>(findings);
                list._lineDisappear.LocalPosition = list._aList.Owner.LocalPosition;
            }),
        ["a stage has up to"] = new(() => new HudRoomRule(), "Menu/battle/menuBattleStatus.yaml", [Tuning],
            findings => First<UIWaveProgress>(findings)._slots = []),
        ["there is no reticle"] = new(() => new HudRoomRule(), "Menu/hud/layers.yaml", [Guns],
            findings => First<MenuReticle>(findings)._reticles = []),
        ["its arc needs at least one height"] = new(() => new ProjectileRule(),
            "Object/enemies/projectiles.yaml", [],
            findings => First<EnemyRocket>(findings)._height = []),
        ["with a weight below 1"] = new(() => new SchedulerRule(), "Object/enemies/lancer.yaml", [],
            findings => First<EnemyAttackRoot>(findings)._entity[0]._weight = 0.5f),
        ["it needs the tag and layer Enemy"] = new(() => new HitAreaRule(), "Object/enemies/lancer.yaml", [],
            findings => First<EnemyHitArea>(findings).Owner.Tag = ""),
        ["it has no collider"] = new(() => new HitAreaRule(), "Object/enemies/lancer.yaml", [],
            findings =>
            {
                // The area itself stays, for it is what the rule has to find and complain about.
                // The frame stepped afterwards lets the removal be carried through before the
                // second run looks.
                First<EnemyHitArea>(findings).Owner.Require<Collider>().Remove();
                Step();
            }),
        ["it does no damage"] = new(() => new AttackRule(), "Object/enemies/swarm.yaml", [],
            findings => First<EAP_Rush>(findings)._damageMultiplier = 0),
        ["upgrade cards"] = new(() => new ShopsFitTuningRule(), "Menu/shops/workshop.yaml", [Guns],
            findings => First<MenuGunInfo>(findings)._bGunProps = []),
        ["_itemNum must hold each boost equally often"] = new(() => new ShopsFitTuningRule(),
            "Menu/shops/boosts.yaml", [],
            findings => First<RandomBoostSpinner>(findings)._itemNum++),
        ["its marks, its slider's end and every _maxLevel"] = new(() => new ShopsFitTuningRule(),
            "Menu/shops/supplies.yaml", [Tuning],
            findings => Shorten(First<ModalAmmoUpgrade>(findings)._entities, shorter => First<ModalAmmoUpgrade>(findings)._entities = shorter)),
        ["needs markers for a stage, a boss and the last boss"] = new(() => new StageMapOverlayRule(),
            "Menu/map/menuStageMap.yaml", [],
            findings => Shorten(First<UIStageMapDisplay>(findings)._mapMarkerPrefab, shorter => First<UIStageMapDisplay>(findings)._mapMarkerPrefab = shorter)),
        ["needs one cell for each place on the field"] = new(() => new LobbyFitsTuningRule(),
            "Menu/lobby/fieldScreens.yaml", [],
            findings => Shorten(First<MenuInfinityAddOn>(findings)._cell, shorter => First<MenuInfinityAddOn>(findings)._cell = shorter)),
        ["must lie in the first look of _stateTab"] = new(() => new BaseUpgradeButtonsRule(),
            "Menu/shops/baseUpgrades.yaml", [],
            findings => First<UIBaseUpgradeInfo>(findings)._stateTab.objList = []),
        ["must lie in the second look of _state"] = new(() => new CoinBoxButtonRule(),
            "Menu/shops/preparation.yaml", [],
            findings => First<UIRewardAds>(findings)._state.objList = []),
        ["repeatDisableTimeWindow is longer than repeatTimeWindow"] = new(() => new AudioSettingRule(),
            "Audio/audio.yaml", [],
            findings => Only<AudioSetting>(findings).repeatDisableTimeWindow = 1000),
        ["each key must be 8 ASCII characters"] = new(() => new SaveCipherRule(), "Pref/saveFile.yaml", [],
            findings => Only<PrefSaveFile>(findings).encryptKey1 = "short"),
        ["there is no enemy 'e-pm-nobody'"] = new(() => new SquadTemplateRule(), "Model/squads.yaml", [],
            findings => findings.Assets<EnemyTrackNode>().First()._enemyId = "nobody"),
        ["it needs a projectile 'nothingNM'"] = new(() => new WeaponRule(), "Model/enemyWeapons.yaml", [],
            findings => findings.Assets<EnemyWeapon>().First().id = "nothing"),
        ["the endless planner never ends on a risk of 0"] = new(() => new EnemyRowRule(), "Model/machines.yaml", [],
            findings => findings.Assets<Enemy>().First()._riskSimulationRatio = 0),
        ["needs a group with a weight"] = new(() => new HordeRule(), "Model/hordes.yaml", [],
            findings =>
            {
                // All weights go to 0, since a single group left with a weight would satisfy the
                // rule. The writes go through the index and so reach the array that the track
                // itself holds.
                var nodes = findings.Assets<InfinityEnemyTrack>().First()._nodes;
                for (int i = 0; i < nodes.Length; i++) nodes[i]._weight = 0;
            }),
        ["needs 'g-sc-nothing' with a GunShowcase"] = new(() => new GunModelRule(), Guns, [],
            findings => findings.Assets<Gun>().First().id = "nothing"),
        ["the volumes must start above 0"] = new(() => new OptionsRule(), "Pref/PrefStandard.yaml", [],
            findings => Only<PrefStandard>(findings).volumeMasterDef = 0),
        ["a tip must be AlwaysTop"] = new(() => new TipRule(), "Menu/tips/tips.yaml", [],
            findings => First<MenuTip>(findings).menuIndexType = MenuIndexType.Stay),
        ["it has no Animator"] = new(() => new AnimatorMenuRule(), "Menu/battle/banners.yaml", [],
            findings =>
            {
                ((Component)First<IAnimatorMenu>(findings)).Owner.Require<Animator>().Remove();
                // As with the collider above, the removal gets a frame before the rule runs again.
                Step();
            }),
        ["it would go with the part that it waits for"] = new(() => new StumpRule(), "Object/enemies/bomber.yaml", [],
            findings =>
            {
                // The stump is made to wait for the very part that it hangs under, so the
                // destruction it waits for would take the stump along.
                var stump = First<EnableAtDestroyParts>(findings);
                stump._targetParts = stump.Owner.GetAbove<EnemyPart>()!;
            }),
        ["it has no weak point"] = new(() => new ZombieRule(), "Object/endless/dead.yaml", [],
            findings =>
            {
                // Every area is cleared, because one weak point left anywhere in the file would be
                // enough for the rule.
                foreach (var area in findings.Components<EnemyHitArea>()) area._isWeakPoint = false;
            }),
        ["its areas and points are not those of the tuning's map"] = new(() => new MapSceneRule(),
            "scenes/main.yaml", [],
            findings => Shorten(First<MapCollectInfo>(findings)._mapInfos, shorter => First<MapCollectInfo>(findings)._mapInfos = shorter)),
        ["it needs 12 objects"] = new(() => new AddOnObjectsRule(), "scenes/endless.yaml", ["Pref/PrefInfinity.yaml"],
            findings => Shorten(First<InfinityFieldAddOnManager>(findings)._addons, shorter => First<InfinityFieldAddOnManager>(findings)._addons = shorter)),
        ["the tuning's _enemies lacks it"] = new(() => new EndlessEnemiesRule(), "Model/dead.yaml",
            ["Pref/PrefInfinity.yaml", "Model/hordes.yaml", "Object/endless/dead.yaml"],
            findings => Shorten(Only<PrefInfinity>(findings)._enemies, shorter => Only<PrefInfinity>(findings)._enemies = shorter)),
        ["it has no hit area"] = new(() => new EnemyPartRule(), "Object/enemies/lancer.yaml", [],
            findings =>
            {
                // The first part's areas are handed to another part rather than removed, so the
                // only thing wrong is a part without any. The file must hold at least two parts,
                // or First throws here.
                var part = First<EnemyPart>(findings);
                var other = findings.Components<EnemyPart>().First(each => each != part);
                foreach (var area in findings.Components<EnemyHitArea>().Where(area => area._enemyPart == part))
                    area._enemyPart = other;
            }),
        ["does not name a Fire button"] = new(() => new ButtonNameRule(), "Menu/customiser/menuCtrlCustomizing.yaml", [],
            findings => First<CtrlPropUtility>(findings).GetBtnObj(CtrlType.Fire)!.Name = "trigger"),
        ["plays after the end"] = new(() => new ScoreRule(), "sounds/effects/jingles.yaml", [],
            findings => findings.Assets<Score>().First().Bars = 0),
        ["its path needs two points or more"] = new(() => new EndlessPlaceRule(), "scenes/places/bridge.yaml", [],
            findings => First<MarkerInfinityPlayerPos>(findings)._entrancePath = []),
    };

    /// <summary>
    /// Only the keys go to the theory, as plain strings that name each case in the test run; the
    /// test looks the rest up, since a case holds delegates.
    /// </summary>
    public static TheoryData<string> Complaints => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_harmful_change_to_the_games_content_is_reported_at_its_file(string complaint)
    {
        // WorldTest opens only an empty content folder, so without this no entry would match the
        // case's files.
        UseGameContent();
        var (rule, file, also, change) = Cases[complaint];
        HashSet<string> files = [file, .. also];
        // Only the entries of the case's files are put before the rule, so a file that it looks
        // things up in has to be listed in Also.
        var findings = new Findings([.. Library.Entries().Where(entry => files.Contains(entry.Source.File))]);

        // The first run shows that the rule accepts the content and has all that it needs in view.
        // Taking the errors empties the log too, so what is read later comes from the change
        // alone.
        findings.Apply(rule());
        Assert.Empty(Log.TakeErrors());

        change(findings);
        findings.Apply(rule());
        string[] reported = Log.TakeErrors();
        // The colon ends the file's name. For "there is no reticle", a report must start with
        // "Menu/hud/layers.yaml:", and one placed at Model/guns.yaml fails, though that file is
        // loaded as well. An empty list passes this line but not the next.
        Assert.All(reported, finding => Assert.StartsWith($"{file}:", finding));
        Assert.Contains(reported, finding => finding.Contains(complaint, StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws if the files hold no such component. Changes that read an array and put back a
    /// shorter one call this twice, and count on getting the same component both times. T may be an
    /// interface, as with IAnimatorMenu.
    /// </summary>
    static T First<T>(Findings findings) where T : class => findings.Components<T>().First();

    /// <summary>
    /// For settings that exist once: Single throws on none and also on a second one, so a change
    /// can't land on the wrong asset.
    /// </summary>
    static T Only<T>(Findings findings) => findings.Assets<T>().Single();

    /// <summary>
    /// An array can't shrink in place, so a copy without its first item is handed to the callback,
    /// which must store it: three markers become two, and the old array stays as it was. An empty
    /// array throws, so a case can't pass for want of items.
    /// </summary>
    static void Shorten<T>(T[] items, Action<T[]> put) => put(items[1..]);
}
