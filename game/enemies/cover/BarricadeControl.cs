namespace ZirkPackage.Brasswick;

/// <summary>The cover of one stand point. It blinks to a see-through tint while the player crouches there.</summary>
public class BarricadeControl : Component
{
    const float BlendRate = 10;
    const float Settled = 0.01f;

    public required string _playerPointId;
    /// <summary>Left empty, every mesh on and below its object.</summary>
    public MeshView[] _renderers = [];

    float _animFactor, _targetAnimFactor;
    bool _animIsRunning;

    static GameState Battle => GameState.Instance;

    public void GrabRanderer() => _renderers = Owner.GetAllBelow<MeshView>(includeInactive: true);

    /// <summary>0 is the normal material, anything else the tint.</summary>
    public void ChangeMat(int type)
    {
        var material = type == 0 ? PrefBrasswick.Instance._matMain : PrefBrasswick.Instance._matBarricade;
        foreach (var view in _renderers) view.Material = material;
    }

    protected virtual void Init()
    {
        (_animIsRunning, _animFactor, _targetAnimFactor) = (false, 0, 0);
        ChangeMat(0);
    }

    /// <summary>The player sets off for the stand point of that place in the list, and that id.</summary>
    protected virtual void OnPlayerHeadsFor(int num, string pointId) { }

    protected virtual void OnPlayerCrouch() => BlendTo(1);

    protected virtual void OnPlayerStand() => BlendTo(0);

    protected override void OnBuilt()
    {
        if (_renderers.Length == 0) GrabRanderer();
    }

    protected override void OnEnable()
    {
        Init();
        Battle._onPlayerStartToPos.Listener += OnPlayerArrive;
        Battle._onPlayerCrouch.Listener += OnPlayerCrouch;
        Battle._onPlayerStand.Listener += OnPlayerStand;
    }

    protected override void OnDisable()
    {
        Battle._onPlayerStartToPos.Listener -= OnPlayerArrive;
        Battle._onPlayerCrouch.Listener -= OnPlayerCrouch;
        Battle._onPlayerStand.Listener -= OnPlayerStand;
        StopRoutines();
    }

    void OnPlayerArrive(int num)
    {
        // The endless mode walks through the same places, with none of the campaign's stand points.
        if (Data.playerPos.GetPos(num) is { } point) OnPlayerHeadsFor(num, point._posID);
    }

    void BlendTo(float factor)
    {
        if (Data.playerPos.GetPos()?._posID != _playerPointId) return;
        _targetAnimFactor = factor;
        if (!_animIsRunning && _renderers.Length > 0) Run(Blend());
    }

    IEnumerator<Wait> Blend()
    {
        _animIsRunning = true;
        while (MathF.Abs(_animFactor - _targetAnimFactor) >= Settled)
        {
            _animFactor = Maths.Lerp(_animFactor, _targetAnimFactor, BlendRate * Clock.Delta);
            ChangeMat(Maths.Round(PrefBrasswick.Instance._blinkBarricade.Evaluate(_animFactor)));
            yield return Wait.Frame;
        }
        _animIsRunning = false;
    }
}
