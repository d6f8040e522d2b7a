namespace ZirkPackage.Brasswick;

/// <summary>Readies the tutorial's scene behind the cover, by adding its place.</summary>
public sealed class TutoBgLoading : InitSceneFromFsm
{
    public required Background _bg;

    public override void InitScene(Action callback) => InfinityGameControl.AttachTargetStageBg(_bg, callback);

    /// <summary>Prepares the outlines of the lessons' campaign enemies, one a frame.</summary>
    public IEnumerator<Wait> EnemyOutlinePrebake()
    {
        var squads = PrefBrasswick.Instance._tutorialEntities.SelectMany(lesson => lesson._enemyTrackNodes);
        foreach (string enemyId in squads.Select(id => EnemyTrackNode.dict[id]._enemyId).Distinct())
        {
            yield return Wait.Frame;
            Data.enemy.Model(enemyId)?.Get<EnemyRoot>()?.PrebakeOutline();
        }
    }
}
