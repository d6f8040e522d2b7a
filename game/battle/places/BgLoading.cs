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
        GameControl.AttachTargetStageBg(callback);
    }

    /// <summary>One kind a frame, so that none causes a hitch when it first appears.</summary>
    static IEnumerator<Wait> PrebakeEnemies()
    {
        var kinds = Data.area.GetTargetPoint().GetEnemyTrackTypes().Select(node => EnemyTrackNode.dict[node]._enemyId);
        foreach (string id in kinds.Distinct())
        {
            yield return Wait.Frame;
            Data.enemy.Model(id)?.Get<EnemyRoot>()?.PrebakeOutline();
        }
    }
}
