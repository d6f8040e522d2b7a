namespace ZirkPackage;

/// <summary>Spins a model by sideways drags, lets it coast, and reports taps.</summary>
public sealed class UITouchSpin : UpdatableBehaviour, IDragHandler, IClickHandler
{
    const float QuietAfterDrag = 0.2f;

    public SceneObject? rotAnchor;

    /// <summary>Degrees a frame about each local axis, for each pixel that the pointer moves to the left.</summary>
    public Vector3 rotDir;

    public float lerpSpeed;
    public ZirkAction onClick;

    float prevDragX;
    float rotSpeedLerp;
    float targetSpeedLerp;
    float dragTime;
    bool dragStart;

    public void OnBeginDrag(Pointer pointer) =>
        (dragStart, dragTime, prevDragX) = (true, Clock.Now, pointer.Position.X);

    public void OnDrag(Pointer pointer) =>
        (targetSpeedLerp, prevDragX) = (prevDragX - pointer.Position.X, pointer.Position.X);

    public void OnEndDrag(Pointer pointer) => (dragStart, dragTime, targetSpeedLerp) = (false, Clock.Now, 0);

    public void OnPointerClick(Pointer pointer)
    {
        if (!dragStart && Clock.Now > dragTime + QuietAfterDrag) onClick.Raise();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        rotSpeedLerp = Maths.Lerp(rotSpeedLerp, targetSpeedLerp, deltaTime * lerpSpeed);
        rotAnchor?.Turn(rotDir * rotSpeedLerp);
    }
}
