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
        Drops.Prepare();
        Audio.PlayBgm(_bgms[GameData.Instance._selectedStage.x], GameControl.MusicFadeSeconds);
        GameControl.AttachTargetStageBg(() =>
        {
            AtlasPages.KeepRoom();
            callback();
        });
    }

    /// <summary>
    /// So that no kind causes a hitch when it first appears: their bodies, and what they leave and fire, have been
    /// baking since the cover began to fall, and their outlines follow here one kind a frame, with as many copies as
    /// the stage can have out at once.
    /// </summary>
    static IEnumerator<Wait> PrebakeEnemies()
    {
        string[] kinds = GameControl.StageEnemyKinds;
        var headcount = GameControl.StageEnemyHeadcount();
        UIHittedEnemy.PaintAheadWhenOpen(kinds);
        foreach (string kind in kinds)
        {
            if (Data.enemy.Model(kind) is not { } template) continue;
            yield return Wait.Frame;
            template.Get<EnemyRoot>()?.PrebakeOutline();
            Pools.Named(EnemyPools.Enemies).Fill(template, headcount.GetValueOrDefault(kind));
        }
    }
}
