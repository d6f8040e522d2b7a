namespace ZirkPackage.Brasswick;

/// <summary>
/// Blinks a part's meshes when it is hit. All but the weak points are given the one material of enemies.
/// </summary>
public class EDRMat : EnemyDmgReact
{
    /// <summary>A mesh in this material is a weak point, and so is one with "weak" in its name.</summary>
    public Material? _weaknessMat;
    public List<MeshView> _normalRenderers = [], _weaknessRenderers = [];

    bool _isInBlinkAnim;
    float _startTime;

    static PrefBrasswick Tuning => PrefBrasswick.Instance;

    public override void Init(EnemyRoot root)
    {
        base.Init(root);
        SetOriginalMat();
    }

    public override void StartReact()
    {
        if (!Owner.IsActiveInWorld) return;
        _startTime = Clock.Now;
        _isInBlinkAnim = true;
        Wake();
    }

    public override void SetupReactor()
    {
        (_normalRenderers, _weaknessRenderers) = ([], []);
        base.SetupReactor();
    }

    public override void TestAndSetupReactor(SceneObject t)
    {
        if (t.Get<MeshView>() is not { } view) return;
        bool isWeak = t.Name.Contains("weak", StringComparison.Ordinal) || view.Material == _weaknessMat;
        (isWeak ? _weaknessRenderers : _normalRenderers).Add(view);
    }

    public void SetOriginalMat() => Paint(Tuning._matMain);

    public void SetBlinkMat() => Paint(Tuning._matBlink);

    protected override void OnEnable() => _isInBlinkAnim = false;

    // Stepped here rather than in a routine: a routine for every hit would allocate in every fight.
    protected override void OnFrame()
    {
        // Most enemies are not blinking: each rests until it is hit.
        if (!_isInBlinkAnim)
        {
            Rest();
            return;
        }
        var curve = Tuning._enemyDamageReactMatCurve;
        if (curve.Evaluate(Clock.Now - _startTime) >= 1) SetBlinkMat();
        else SetOriginalMat();
        _isInBlinkAnim = Clock.Now < _startTime + curve.EndTime;
    }

    void Paint(Material material)
    {
        foreach (var view in _normalRenderers) view.Material = material;
    }
}
