/*
 * Checks the endless mode's content across assets and scenes: enemies against their bodies and
 * sprites, zombies against the parts they act through, places against their stand points, and
 * add-ons against the objects that show them. Most links here are names or counts, which are
 * compared by gathering both sides from Findings. A zombie is judged alone, the rest against other
 * content.
 */
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Everything that a horde or a titan stage can send has a body and a picture.</summary>
sealed class EndlessEnemiesRule : LintRule
{
    public override void Check(Findings findings)
    {
        var tuning = findings.Assets<PrefInfinity>().ToList();
        // Enemies come from two sources, the tracks of the hordes and the titan nodes of the
        // tuning.
        var groups = findings.Assets<InfinityEnemyTrack>().SelectMany(horde => horde._nodes)
            .Concat(tuning.SelectMany(each => each._titanNodes));
        // A body is known by the name of the object that holds its InfinityEnemyRoot, so renaming
        // that object breaks the link.
        HashSet<string> bodies = [.. findings.Components<InfinityEnemyRoot>().Select(body => body.Owner.Name)];
        // An enemy that stands in many groups is looked at once.
        foreach (Enemy enemy in groups.Select(group => group._enemy).Distinct())
        {
            findings.Require(bodies.Contains($"e-pm-{enemy.id}"), enemy, $"there is no zombie 'e-pm-{enemy.id}'");
            findings.Require(Sprites.Exists($"uEnemy-{enemy.id}"), enemy, $"there is no sprite 'uEnemy-{enemy.id}'");
            // With several tunings, each must list the enemy, even if only one of them sends it.
            findings.Require(
                tuning.All(each => each._enemies.Contains(enemy)), enemy, "the tuning's _enemies lacks it");
        }
    }
}

/// <summary>A zombie comes alive only through contacts and clip events, so a wrong one fails without a sound.</summary>
sealed class ZombieRule : ComponentRule<InfinityEnemyRoot>
{
    protected override IEnumerable<string> ProblemsOf(InfinityEnemyRoot zombie)
    {
        var root = zombie.Owner;
        // A missing body gives null, which is not true and so fails like a wrong collision mask.
        if (root.Get<Collider>() is null || root.Get<Body>()?.collidesWith.Has(Layer.Named("Barricade")) != true)
            yield return "it needs a collider and a body that collides with Barricade, or it walks through barriers";
        if (zombie._hittableCheckPoint.Get<EnemyHitArea>() is null || zombie._hittableCheckPoint.Layer.Name != "Enemy")
            yield return "the bots' aiming point must be a hit area on the layer Enemy";
        if (!root.GetAllBelow<EnemyHitArea>(includeInactive: true).Any(area => area._isWeakPoint))
            yield return "it has no weak point";
        // Having no Animator at all is reported in the same words.
        if (root.GetBelow<Animator>(includeInactive: true)?.clips.EventNames.Contains("AttackBarrier") != true)
            yield return "none of its clips has the event AttackBarrier";
        if (zombie is EnemyZombieNav && root.Get<ZombieAnimation>() is null)
            yield return "without a ZombieAnimation it never strikes";
    }
}

/// <summary>An endless place has the stand points that its row promises, and each can be planned for.</summary>
sealed class EndlessPlaceRule : LintRule
{
    /// <summary>Metres ahead of the stand point at which the grid of add-ons ends.</summary>
    const float FieldLength = 29;

    public override void Check(Findings findings)
    {
        // Points are grouped by the name of their root object, which must equal the place's
        // _sceneName. A scene without points gives an empty group rather than an error.
        var byScene = findings.Components<MarkerInfinityPlayerPos>().ToLookup(point => point.Owner.Root.Name);
        foreach (Background place in findings.Assets<Background>().Where(place => place._isInfinityBg))
        {
            // Sorting makes the order in the scene irrelevant, but gaps and doubles still fail.
            // For a _playerPosNum of 3, the indices 2, 0, 1 pass, while 0, 1, 1 and 0, 2 do not.
            var indices = byScene[place._sceneName].Select(point => point._posIndex).Order();
            findings.Require(indices.SequenceEqual(Enumerable.Range(0, place._playerPosNum)), place,
                $"its scene needs stand points with the indices 0 to {place._playerPosNum - 1}");
            findings.Require(place._renderSettings.Length > 0, place, "it needs a lighting preset");
        }
        // Looks at all stand points, also those whose scene no endless place names.
        foreach (var point in findings.Components<MarkerInfinityPlayerPos>())
        {
            var spawners = point._spawnCollection._spawners.Select(entry => entry._comp).ToList();
            findings.Require(point._entrancePath.Length >= 2, point, "its path needs two points or more");
            findings.Require(point.Owner.WorldScale == Vector3.One, point, "the barrier would take on its scale");
            // All is true for an empty list, so the count is asked for separately.
            findings.Require(spawners.Count > 0 && spawners.All(spawner => CanServe(spawner, point)), point,
                $"it needs spawners beyond {FieldLength} m, with an interval above 0 and without _startWithEnable");
        }
    }

    /// <summary>
    /// Measures in the stand point's own space, from the near edge of the spawn area. A centre at
    /// 35 m with a depth of 10 gives 30 and passes; a depth of 12 gives 29, which is not beyond the
    /// limit. The tutorial's spawner skips only this distance, not the other two conditions.
    /// </summary>
    static bool CanServe(InfinityEnemySpawner spawner, MarkerInfinityPlayerPos point) =>
        spawner is { _startWithEnable: false, _spawnInterval.Avg: > 0 }
        && (spawner is InfinityTutorialEnemySpawner // there are no add-ons to keep clear of
            || point.Owner.PointToLocal(spawner._spawnArea.Owner.Position).Z - spawner._spawnArea.Size.Z / 2
            > FieldLength);
}

/// <summary>Every add-on that can be bought and placed has an object to show it.</summary>
sealed class AddOnObjectsRule : LintRule
{
    const int Cells = RefInfinityAddOn.Columns * RefInfinityAddOn.Rows;

    public override void Check(Findings findings)
    {
        foreach (var kind in findings.Assets<PrefInfinity>().SelectMany(tuning => tuning._fieldAddOnProp))
        {
            // One object more than MaxCount is asked for, but no more than the field has cells. A
            // MaxCount of 3 needs 4 objects if the field has at least that many cells.
            int needed = Math.Min(Cells, kind.MaxCount + 1);
            foreach (var manager in findings.Components<InfinityFieldAddOnManager>()
                .Where(each => each._type == kind._type))
                findings.Require(manager._addons.Length >= needed, manager, $"it needs {needed} objects");
        }
    }
}
