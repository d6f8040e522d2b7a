/*
 * Places a bare enemy or a shot at known distances straight ahead of the camera, in a field with
 * the game's HUD and battle menus, and checks what BattleView.Take puts in the frame. Further
 * tests feed such frames to Foes and Judgement, to see that health follows the drawn bar and that
 * distances are guessed. One test reads the fighter's source text instead, to keep that code from
 * looking at the game directly.
 */
using Tools;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>
/// The simulated player's frame holds only what the screen draws: nothing that a wall hides, and of an enemy's health
/// only its bar on the panel of the last hit.
/// </summary>
public sealed class FighterFrameTests : FieldTest
{
    /// <summary>
    /// In metres from the eyes; the wall stands halfway, so it covers whatever is placed at Ahead.
    /// </summary>
    const float Ahead = 12, WallAhead = 6;

    /// <summary>
    /// A template only: each test summons its own enemy from it. Its one body lies on the Enemy
    /// layer, with a hit area that belongs to the root.
    /// </summary>
    readonly SceneObject _machine;

    public FighterFrameTests()
    {
        Viewport.Size = UiCanvas.Size;
        Spawn("{ use: uiRoot, children: [{ each: /Menu/hud, use: $(i) }, { each: /Menu/battle, use: $(i) }] }");
        Rig.StartPlayer();
        StepSeconds(1);
        _machine = Template("""
            EnemyRoot: { _dmgReact: self, _aDestroy: self }
            EDRMat: {}
            children: [{ name: body, layer: Enemy, EnemyHitArea: { _enemyPart: parent }, BoxCollider: { size: [1, 2, 1] } }]
            """);
    }

    Vector3 Eyes => Rig._camPos.Position;

    /// <summary>
    /// Worked out from the camera at the moment of the call, so a thing placed earlier doesn't
    /// follow when the view turns.
    /// </summary>
    Vector3 InFront(float metres) => Eyes + Camera.Main!.Owner.Forward * metres;

    /// <summary>
    /// Built anew at each read: after a change to the game, read it again rather than keep an
    /// earlier frame.
    /// </summary>
    BattleFrame Frame => BattleView.Take(Rig, Battle._currentGunState!);

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_mark_or_a_shot_behind_a_wall_is_not_in_the_frame(bool isShot, bool isWalled)
    {
        // The cases without a wall prove that the thing would be seen at all; otherwise an empty
        // frame could pass for a hidden mark.
        if (isWalled)
        {
            var wall = Spawn("{ layer: Obstacle, BoxCollider: { size: [20, 20, 0.5] } }");
            wall.Position = InFront(WallAhead);
        }
        if (isShot) Utility.Spawn(EnemyPools.Effects, Template("{ EnemyBullet: {} }")).Position = InFront(Ahead);
        else Summon(_machine, InFront(Ahead));
        Step();

        var frame = Frame;
        Assert.Equal(isWalled ? 0 : 1, isShot ? frame.Shots.Count : frame.Marks.Count);
    }

    [Fact]
    public void An_enemy_s_health_is_told_by_the_bar_drawn_and_not_by_the_hit_points_behind_it()
    {
        MenuManager.Instance.OpenMenu<Menu>("menuBattleStatus");
        var enemy = Summon(_machine, InFront(Ahead));
        Step();
        var body = Assert.Single(Frame.Marks).Body!;
        // With 100 reported as the full health of this kind, the bar's share reads directly as hit
        // points: 0.7 gives 70, and half a bar gives 50.
        var foes = new Foes { LastShotAt = enemy };
        foes.ReportedHp[body.Kind] = 100;
        Hit(enemy, 30);
        Step();
        Assert.Equal(70, foes.HealthLeft(body, Frame.LastHit)!.Value, 1);

        // The bar drawn half full over an enemy that has lost less: it is the drawing that tells.
        Scenes.Find<UIHittedEnemy>()!._iRootHp.FillAmount = 0.5f;
        Assert.Equal(50, foes.HealthLeft(body, Frame.LastHit)!.Value, 1);
        // The real hit points drop to 1 while the drawn bar stays at half, so the answer must stay
        // at 50.
        enemy._currentHp = 1;
        Assert.Equal(50, foes.HealthLeft(body, Frame.LastHit)!.Value, 1);
    }

    /// <summary>Whatever the fighter knows comes through its frame: the rest of its code reads nothing of the game.</summary>
    [Fact]
    public void Only_the_frame_s_builder_looks_at_the_game()
    {
        // A plain text search, so a comment that holds one of these words counts too. Only files
        // directly in the folder are read, and a new way to reach the game must be added to this
        // list to be caught.
        string[] looks = ["Scenes.", "GameState", "InfinityGameData", ".Instance", "Probe.", "Camera.", "Mouse.", "MenuTip."];
        string folder = Path.Combine(Library.GameFolder, "..", "tools", "autoplay", "fighting");
        var reads = Directory.GetFiles(folder, "*.cs").Where(file => Path.GetFileName(file) != "BattleView.cs")
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (File: file, Line: line, Index: index)))
            .Where(each => looks.Any(look => each.Line.Contains(look, StringComparison.Ordinal)))
            .Select(each => $"{Path.GetFileName(each.File)}:{each.Index + 1}: {each.Line.Trim()}");
        Assert.Empty(reads);
    }

    [Fact]
    public void A_distance_is_misjudged_until_a_shot_is_said_to_be_out_of_range_and_then_shrinks_as_the_mark_comes()
    {
        // The fixed seed gives the same misjudgement on every run.
        var judgement = new Judgement(Skill.Of(SkillLevel.Novice), new Random(3));
        var enemy = Summon(_machine, InFront(30));
        Step();
        float judged = judgement.DistanceTo(Frame.Marks[0], Eyes);
        Assert.NotEqual(30, judged, 0.5f);
        // That is 30 metres, give or take 30 percent.
        Assert.InRange(judged, 21, 39);

        Assert.True(judgement.IsWorthATry(Frame.Marks[0], Eyes, reach: 28));
        judgement.PutBeyond(Frame.Marks[0], Eyes, reach: 35);
        // 36.75 is the reach of 35 and a twentieth more, so the mark now counts as just out of
        // range.
        Assert.Equal(36.75f, judgement.DistanceTo(Frame.Marks[0], Eyes), 0.5f);
        Assert.False(judgement.IsWorthATry(Frame.Marks[0], Eyes, reach: 35));
        enemy.Owner.Position = InFront(20);
        Step();
        // The error is kept as a ratio: 36.75 judged at 30 real metres is 1.225, and 1.225 times
        // 20 is 24.5, which is within the reach of 35 again.
        Assert.Equal(24.5f, judgement.DistanceTo(Frame.Marks[0], Eyes), 0.5f);
        Assert.True(judgement.IsWorthATry(Frame.Marks[0], Eyes, reach: 35));
    }
}
