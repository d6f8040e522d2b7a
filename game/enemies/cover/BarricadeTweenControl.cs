namespace ZirkPackage.Brasswick;

/// <summary>Cover that rises as the player sets off for its stand point, and sinks when he leaves.</summary>
public sealed class BarricadeTweenControl : BarricadeControl
{
    const float MoveSeconds = 0.5f;

    public required SceneObject _aBarricade;
    /// <summary>Its local height when sunk and when raised.</summary>
    public required Range _moveRange;

    Tween? _tween;

    protected override void Init()
    {
        base.Init();
        _tween?.Kill();
        _aBarricade.LocalPosition = new Vector3(0, _moveRange.min, 0);
    }

    protected override void OnPlayerHeadsFor(int num, string pointId)
    {
        _tween?.Kill();
        _tween = _aBarricade.RaiseTo(pointId == _playerPointId ? _moveRange.max : _moveRange.min, MoveSeconds);
    }
}
