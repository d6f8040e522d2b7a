namespace ZirkPackage.Brasswick;

/// <summary>A row of dots that tells how far across the city the run has come. The newest one pulses.</summary>
public sealed class UIMapProgress : Component
{
    const float PulseScale = 2, HalfPulseSeconds = 0.4f;

    /// <summary>For each dot, the last area that it stands for; ascending.</summary>
    public int[] _progressStep = [];
    public SceneObject[] _oDot = [];

    Tween? _scaleSeq;

    public int GetProgress(int areaIndex) => _progressStep.TakeWhile(step => step < areaIndex).Count();

    public void UpdateUI(int areaIndex)
    {
        _scaleSeq?.Kill();
        int reached = GetProgress(areaIndex);
        foreach (var (index, dot) in _oDot.Index())
        {
            dot.SetActive(index <= reached);
            dot.LocalScale = Vector3.One;
        }
        if (_oDot.ElementAtOrDefault(reached) is not { } newest) return;
        _scaleSeq = Tween.InOrder(newest.ScaleTo(PulseScale, HalfPulseSeconds), newest.ScaleTo(1, HalfPulseSeconds))
            .Looped().OwnedBy(Owner);
    }

    protected override void OnDisable() => _scaleSeq?.Kill();
}
