namespace ZirkPackage.Brasswick;

/// <summary>Keeps the frontier's marker and those of the stages before it on their points of the city map.</summary>
public sealed class UIInfinityMapDisplay : UpdatableBehaviour
{
    public required Label _tStage;
    public required UiRect _aCurrentStage;
    /// <summary>From the last cleared stage backwards.</summary>
    public required BInfinityMapRetry[] _retry;

    static int Frontier => Lobby.Progress._newChallangeStageNum.Value;

    public void UpdateUI()
    {
        int[] cleared = [.. Enumerable.Range(1, Math.Min(Frontier, _retry.Length)).Select(back => Frontier - back)];
        Lobby.Fill(_retry, cleared, (marker, stage) => marker.Init(stage));
        _tStage.Text = $"{Frontier + 1}";
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        Follow(_aCurrentStage, Frontier);
        foreach (var marker in _retry)
            if (marker.IsRunning) Follow(marker.Owner.Rect!, marker._stageNum);
    }

    protected override void DoOnEnable() => UpdateUI();

    static void Follow(UiRect marker, int stage)
    {
        var pixel = MarkerInfinityCityCam.Instance!._cam.WorldToScreen(InfinityCityMap.Instance!.PlaceOf(stage));
        UiCanvas.PlaceAt(marker, pixel.XY());
    }
}
