namespace ZirkPackage.Brasswick;

/// <summary>Readies the endless battle's scene behind the cover: its music, its place and its barrier.</summary>
public sealed class InfinityBgLoading : InitSceneFromFsm
{
    /// <summary>The stages take these in turn.</summary>
    [Names(NameKind.Music)] public required string[] _bgms;

    public override void InitScene(Action callback)
    {
        int stage = InfinityGameData.Instance._currentStageNum.Value;
        Audio.PlayBgm(_bgms[stage % _bgms.Length], GameControl.MusicFadeSeconds);
        Prebake();
        InfinityGameControl.AttachTargetStageBg(() =>
        {
            AtlasPages.KeepRoom();
            callback();
        });
    }

    /// <summary>
    /// So that no dent in a barrier or icon of the dead causes a hitch when it is first seen. The dead and their
    /// outfits have been baking since the cover began to fall.
    /// </summary>
    static void Prebake()
    {
        foreach (var stage in Scenes.FindAll<BarrierWear>().SelectMany(wear => wear._stages)) stage.BakeInBackground();
        UIHittedEnemy.PaintAheadWhenOpen(PrefInfinity.Instance._enemies.Select(enemy => enemy.id));
    }
}
