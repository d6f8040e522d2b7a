namespace ZirkPackage;

/// <summary>Keeps an object, by default its own, at the position of another.</summary>
public sealed class PostionLinkUpdatable : Keeper
{
    public required SceneObject _targetTrans;
    public SceneObject? _trans;

    protected override void Keep() => (_trans ?? Owner).Position = _targetTrans.Position;
}

/// <summary>Keeps an object, by default its own, at fixed world angles however its parent turns.</summary>
public sealed class RotFixUpdatable : Keeper
{
    public SceneObject? target;
    public Vector3 _rot;

    protected override void Keep() => (target ?? Owner).Euler = _rot;
}

/// <summary>Keeps an object at a local scale: by default its own object, at the scale that it starts with.</summary>
public sealed class LocalScaleFixUpdatable : Keeper
{
    public SceneObject? target;
    public Vector3 initScale;

    public void SetInitScale() => (target, initScale) = (target ?? Owner, Owner.LocalScale);

    protected override void Keep()
    {
        if (target is null) SetInitScale();
        target?.LocalScale = initScale;
    }
}

/// <summary>Keeps each point of a line on an object.</summary>
public sealed class LineUpdatable : Keeper
{
    public required LineView _lineRenderer;
    public required SceneObject[] _pos;

    protected override void Keep()
    {
        if (_lineRenderer.Points.Length != _pos.Length) _lineRenderer.Points = new Vector3[_pos.Length];
        for (int i = 0; i < _pos.Length; i++) _lineRenderer.Points[i] = _pos[i].Position;
    }
}

/// <summary>Has a camera that is switched off draw all the same.</summary>
public sealed class CamTargetTextureRendering : Keeper
{
    public required Camera cam;

    protected override void Keep() => cam.DrawOnce();
}
