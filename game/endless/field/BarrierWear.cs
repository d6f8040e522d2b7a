namespace ZirkPackage.Brasswick;

/// <summary>Shows a barrier more battered as it loses hit points, and makes it shudder at every loss.</summary>
public sealed class BarrierWear : Component
{
    public required InfinityBarrier _barrier;
    public required MeshView _view;
    /// <summary>From whole to fallen. The last is shown only when nothing is left.</summary>
    public required Mesh[] _stages;
    /// <summary>Has the state "hit".</summary>
    public required Animator _animator;

    float _shown;

    protected override void OnEnable() => (_shown, _view.Mesh) = (1, _stages[0]);

    protected override void OnFrame()
    {
        float soundness = Maths.Clamp01(_barrier.Soundness);
        if (soundness == _shown) return;
        if (soundness < _shown) _animator.Play("hit");
        _shown = soundness;
        _view.Mesh = _stages[Maths.Floor((1 - soundness) * (_stages.Length - 1))];
    }
}
