namespace ZirkPackage.Brasswick;

/// <summary>Shows a bare frame or a fire once a part is destroyed. It must sit outside that part.</summary>
public sealed class EnableAtDestroyParts : Component
{
    public required SceneObject _target;
    public required EnemyPart _targetParts;

    public void OnDestroyParts() => _target.SetActive(true);

    protected override void OnEnable()
    {
        _target.SetActive(false);
        _targetParts._onDestroyParts.Listener += OnDestroyParts;
    }

    protected override void OnDisable() => _targetParts._onDestroyParts.Listener -= OnDestroyParts;
}
