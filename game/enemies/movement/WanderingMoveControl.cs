namespace ZirkPackage.Brasswick;

/// <summary>Wanders about the point at which it first arrived.</summary>
public sealed class WanderingMoveControl : RoamingMoveControl
{
    Vector3? _firstEndPos;

    protected override Vector3 Centre => _firstEndPos ??= _traceEndPos;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _firstEndPos = null;
    }
}
