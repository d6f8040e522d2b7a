/*
 * Lets enemy squads fight at each stand point of a campaign place and reports those that fail to
 * appear, attack, come within reach or end. The test picks the squads that suit the place, and
 * Fight takes one through its whole life and clears the field for the next. IsInReach decides
 * whether a hit area can be aimed at and hit with the starter pistol.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>Every shipped squad, at every stand point of every place that it can be drawn for.</summary>
public sealed class RosterTests : FieldTest
{
    const int Fps = 30;
    const float LongestWaitForAttack = 14;

    static LayerMask Solid => LayerMask.Of("Enemy", "Obstacle", "Floor", "Barricade");

    [Theory]
    [MemberData(nameof(PlaceTests.CampaignPlaces), MemberType = typeof(PlaceTests))]
    public void Every_enemy_comes_attacks_from_within_reach_and_dies(string place)
    {
        Enter(Library.Load<SceneObject>($"scenes/{place}")!.Clone());
        // A place counts as an arena if some area of the run lists it among its boss backgrounds;
        // elsewhere boss squads are left out.
        bool isArena = Enumerable.Range(0, Run._areaMap._areas.Length)
            .Any(area => Background.GetAreaAssignedBg(area, isBoss: true).Contains(place));
        // Squads with the same enemy and the same two position types would repeat the same fight,
        // so the first of each kind stands for the rest.
        var squads = EnemyTrackNode.list.Select(node => (Node: node, State: Data.enemy.MakeEnemyState(node.id)))
            .Where(squad => isArena || !squad.State._isBoss)
            .DistinctBy(squad => (squad.State._enemyId, squad.State._posType, squad.State._spawnPosType)).ToArray();

        // Problems are gathered instead of asserted one by one, so a single run names each failing
        // squad and stand.
        List<string> problems = [];
        for (int stand = 0; stand < MarkerPlayerPos.list.Count; stand++)
        {
            StandAt(stand);
            foreach (var (node, _) in squads)
            {
                if (Fight(node) is { } problem) problems.Add($"{node.id} at stand {stand}: {problem}");
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <returns>What went wrong, if anything.</returns>
    string? Fight(EnemyTrackNode node)
    {
        (node._fullSpawningCount, Battle._currentHp.Value) = (new(1, 1), FullHp);
        bool hasEnded = false;
        EnemyTrackControl.Create(node, 0, null, (_, _) => hasEnded = true);
        // A result above the limit means that the time ran out.
        if (StepUntil(() => Enemies.Length > 0, 3, Fps) > 3) return "it did not come";

        var enemy = Enemies[0];
        var attacks = enemy.Owner.GetAllBelow<EnemyAttackPart>();
        float waited = StepUntil(() => attacks.Any(attack => attack._attackCount > 0), LongestWaitForAttack, Fps);
        // Reach is judged where the enemy stands once it has attacked, or when the wait is over.
        // One hit area in reach is enough.
        string? problem = waited > LongestWaitForAttack ? "it did not attack"
            : !enemy.Owner.GetAllBelow<EnemyHitArea>().Any(IsInReach) ? $"it is out of reach at {enemy.Owner.Position}"
            : null;

        Hit(enemy, 1e6f);
        StepUntil(() => false, 0.1f, Fps);
        // Minions and shots left over would otherwise take part in the next squad's fight.
        foreach (var minion in Enemies) minion.ForceKill();
        foreach (var shot in Scenes.FindAll<EnemyBullet>()) shot.DestroyBullet(useSound: false);
        // The earlier problem takes precedence over a squad that did not end.
        return problem ?? (hasEnded ? null : "its squad did not end");
    }

    bool IsInReach(EnemyHitArea area)
    {
        var line = new Ray(Rig._aHeight.Position, area.Owner.Position - Rig._aHeight.Position);
        var angles = Rig.Owner.DirectionToLocal(line.Direction).PitchAndYaw();
        var pistol = new GunState(Gun.StarterId);
        // Halfway between full effect and none: ranges of 20 and 40 would give 30.
        float reach = (pistol._effectRange + pistol._effectEndRange) / 2;
        // Clamping leaves the angles unchanged just when they are within the rig's limits. The ray
        // must then meet an enemy's hit area first, so an obstacle or barricade in between counts
        // as out of reach.
        return angles == Vector2.Clamp(angles, Rig._minRotRange, Rig._maxRotRange)
            && Probe.Ray(line, reach, Solid, out var hit) && hit.Collider.Owner.Get<EnemyHitArea>() is not null;
    }
}
