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
        InfinityGameControl.AttachTargetStageBg(callback);
    }
}
