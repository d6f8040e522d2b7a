namespace ZirkPackage.Brasswick;

/// <summary>Readies the endless battle's scene behind the cover: its music, its place and the dead.</summary>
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

    /// <summary>So that no outfit, dent in a barrier or icon of the dead is a hitch when it is first seen.</summary>
    static void Prebake()
    {
        foreach (var enemy in PrefInfinity.Instance._enemies)
        {
            if (enemy.Model is { } template)
                BakeAhead.Below(template, includeInactive: true, spawns: EnemyRoot.SpawnsToBake);
        }
        var outfits = PrefInfinity.Instance._enemies.SelectMany(enemy => enemy.Model?.Get<Wardrobe>()?._outfits ?? []);
        foreach (var outfit in outfits) outfit.Prebake();
        foreach (var stage in Scenes.FindAll<BarrierWear>().SelectMany(wear => wear._stages)) stage.Prebake();
        UIHittedEnemy.PaintAheadWhenOpen(PrefInfinity.Instance._enemies.Select(enemy => enemy.id));
    }
}
