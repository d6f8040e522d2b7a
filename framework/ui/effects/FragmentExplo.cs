namespace ZirkPackage;

/// <summary>
/// Pooled debris: blows its fragments apart when enabled, and goes back to its pool when the last has had its time.
/// </summary>
public class FragmentExplo : UpdatableBehaviour
{
    const float BlastRadius = 100;
    const float Ended = -1;

    public string poolName = "";
    public required SceneObject exploPoint;

    /// <summary>Its children are the fragments, each with a body.</summary>
    public required SceneObject fragmentAnchor;
    public float exploPower = 500;
    public float exploPowerVariable = 100;

    /// <summary>The fastest spin about each axis, in degrees a second.</summary>
    public float torqueSpeed = 200;
    public float life;
    public float lifeVariable;

    /// <summary>The game time at which each fragment ends.</summary>
    public float[] lifeArray = [];
    public Body[] fragmentObjectRigid = [];
    public Vector3[] fragmentObjectPos = [];
    public Vector3[] fragmentObjectRot = [];

    int fragmentCount;
    float startTime;
    bool isActive;

    /// <summary>Records the fragments where they stand.</summary>
    public virtual void Init()
    {
        var fragments = fragmentAnchor.Children;
        lifeArray = new float[fragmentCount = fragments.Count];
        fragmentObjectPos = [.. fragments.Select(fragment => fragment.LocalPosition)];
        fragmentObjectRot = [.. fragments.Select(fragment => fragment.LocalEuler)];
        fragmentObjectRigid = [.. fragments.Select(fragment => fragment.Require<Body>())];
        foreach (var body in fragmentObjectRigid) body.Kinematic = true;
    }

    public void Quit()
    {
        isActive = false;
        Utility.Despawn(poolName, Owner);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!isActive) return;
        foreach (ref float end in lifeArray.AsSpan())
            if (end != Ended && end < currentTime) (end, fragmentCount) = (Ended, fragmentCount - 1);
        if (fragmentCount <= 0) Quit();
    }

    protected override void OnBuilt() => Init();

    protected override void DoOnEnable()
    {
        (isActive, startTime, fragmentCount) = (true, Clock.Now, fragmentObjectRigid.Length);
        for (int i = 0; i < fragmentCount; i++) Throw(i);
    }

    static float Around(float middle, float band) => Dice.Float(middle - band / 2, middle + band / 2);

    void Throw(int index)
    {
        var body = fragmentObjectRigid[index];
        (body.Owner.LocalPosition, body.Owner.LocalEuler) = (fragmentObjectPos[index], fragmentObjectRot[index]);
        lifeArray[index] = startTime + Math.Max(0, Around(life, lifeVariable));
        (body.Kinematic, body.Velocity) = (false, Vector3.Zero);
        body.AddExplosion(Around(exploPower, exploPowerVariable), exploPoint.Position, BlastRadius);
        body.AngularVelocity = new Vector3(Around(0, 2), Around(0, 2), Around(0, 2)) * torqueSpeed;
    }
}
