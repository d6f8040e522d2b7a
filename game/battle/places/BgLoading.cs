namespace ZirkPackage.Brasswick;

/// <summary>
/// Readies the campaign's battle scene behind the cover: its music, its place and the stage's enemies.
/// </summary>
public sealed class BgLoading : InitSceneFromFsm
{
    /// <summary>One for each area of the map.</summary>
    [Names(NameKind.Music)] public required string[] _bgms;

    public override void InitScene(Action callback)
    {
        Run(PrebakeEnemies());
        Audio.PlayBgm(_bgms[GameData.Instance._selectedStage.x], GameControl.MusicFadeSeconds);
        GameControl.AttachTargetStageBg(() =>
        {
            AtlasPages.KeepRoom();
            callback();
        });
    }

    /// <summary>
    /// So that no kind causes a hitch when it first appears: their bodies, and what they leave and fire, bake together
    /// on other threads, and then their outlines one kind a frame.
    /// </summary>
    static IEnumerator<Wait> PrebakeEnemies()
    {
        string[] sent = [.. Data.area.GetTargetPoint().GetEnemyTrackTypes()
            .Select(node => EnemyTrackNode.dict[node]._enemyId).Distinct()];
        string[] kinds = [.. sent.Union(sent.SelectMany(SpawnedKinds))];
        SceneObject[] templates = [.. kinds.Select(Data.enemy.Model).OfType<SceneObject>()];
        foreach (var template in templates)
        {
            BakeAhead.Below(template, includeInactive: true, spawns: EnemyRoot.SpawnsToBake);
            template.Get<EnemyRoot>()?.PrebakeShots();
        }
        UIHittedEnemy.PaintAheadWhenOpen(kinds);
        foreach (var template in templates)
        {
            yield return Wait.Frame;
            template.Get<EnemyRoot>()?.PrebakeOutline();
        }
    }

    /// <summary>The kinds that an enemy sends into the fight itself, such as the mites of a drop pod.</summary>
    static IEnumerable<string> SpawnedKinds(string enemyId) =>
        from spawner in Data.enemy.Model(enemyId)?.GetAllBelow<EAP_Spawner>(includeInactive: true) ?? []
        from node in spawner._trackNodes
        select EnemyTrackNode.dict[node]._enemyId;
}
