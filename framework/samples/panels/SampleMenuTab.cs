namespace ZirkPackage.Sample;

/// <summary>Sweeps three kinds of tab along a curve. Above 1 the curve selects past the last.</summary>
public sealed class SampleMenuTab : Component
{
    public required Tab imgTab, numTab, posTab;
    public required Curve tabCurve;

    float _startTime;

    protected override void OnStart()
    {
        _startTime = Clock.Now;
        numTab.OutRangeCallback.Listener += () => Log.Info($"outRange : {Clock.Now}");
    }

    protected override void OnFrame()
    {
        int num = Maths.Floor(tabCurve.Evaluate(Clock.Now - _startTime) * numTab.GetLength);
        imgTab.Select(num);
        numTab.Select(num);
        posTab.Select(num);
    }
}
