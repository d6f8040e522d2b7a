/*
 * Runs a routine from StartBlink that samples the curve each frame and swaps materials only when
 * the sample crosses 1. GrabRenderAndMat records the views and one flat list of their materials,
 * which SetOriginalMat deals back in the same order, so both arrays must come from the same grab.
 */
namespace ZirkPackage;

/// <summary>Flashes a model: every mesh under it shows the blink material while the curve is at or above 1.</summary>
public class MatBlink : Component
{
    public required Curve _matAnim;
    public required Material _blinkMat;
    public MeshView[] _render = [];

    /// <summary>All the slots of each view in turn.</summary>
    public Material[] _sharedMats = [];

    float _animLength;
    float _startTime;
    bool _isInBlinkAnim;

    public void StartBlink()
    {
        if (!Owner.IsActiveInWorld) return;
        _startTime = Clock.Now;
        // During a blink, the new _startTime alone makes the running routine play the curve over;
        // a second routine would compete for the materials.
        if (!_isInBlinkAnim) Run(AnimBlink());
    }

    public void GrabRenderAndMat()
    {
        _render = Owner.GetAllBelow<MeshView>(includeInactive: true);
        _sharedMats = [.. _render.SelectMany(view => view.Materials)];
    }

    public void SetBlinkMat()
    {
        foreach (var view in _render) view.Materials = [.. view.Materials.Select(_ => _blinkMat)];
    }

    public void SetOriginalMat()
    {
        var remaining = _sharedMats.AsSpan();
        foreach (var view in _render)
        {
            // One slot plus one for each overlay, capped by what is left: three materials over two
            // views of two slots give 2, then 1.
            int slots = Math.Min(1 + view.Overlays.Length, remaining.Length);
            view.Materials = [.. remaining[..slots]];
            remaining = remaining[slots..];
        }
    }

    protected override void OnBuilt() => GrabRenderAndMat();

    protected override void OnCreate() => _animLength = _matAnim.EndTime;

    protected override void OnEnable()
    {
        // Disabling stops the routine before it clears this flag; left set, it would keep
        // StartBlink from running another.
        _isInBlinkAnim = false;
        SetOriginalMat();
    }

    protected override void OnDisable() => StopRoutines();

    IEnumerator<Wait> AnimBlink()
    {
        _isInBlinkAnim = true;
        bool isShown = false;
        while (Clock.Now < _startTime + _animLength)
        {
            yield return Wait.Frame;
            if (_matAnim.Evaluate(Clock.Now - _startTime) >= 1 == isShown) continue;
            isShown = !isShown;
            if (isShown) SetBlinkMat();
            else SetOriginalMat();
        }
        (_startTime, _isInBlinkAnim) = (0, false);
    }
}
