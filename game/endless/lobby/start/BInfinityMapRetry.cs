namespace ZirkPackage.Brasswick;

/// <summary>A cleared stage on the city map, which a click plays again.</summary>
public sealed class BInfinityMapRetry : Component
{
    public required Label _tStage;

    public int _stageNum { get; private set; }

    public void Init(int stageNum) => (_stageNum, _tStage.Text) = (stageNum, $"{stageNum + 1}");

    public void OnButtonSelect()
    {
        Lobby.Progress._currentStageNum.Value = _stageNum;
        FsmEntity.Send("START_GAME");
    }
}
