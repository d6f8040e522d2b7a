namespace ZirkPackage;

/// <summary>
/// Follows the first touch and publishes it in the UI camera's world plane. A short tap can pick a 3D object.
/// </summary>
public sealed class TouchHandler : UpdatableSingletone<TouchHandler>
{
    const float LongestTap = 0.2f;
    const float PickReach = 1000;

    public static ZirkAction<Hit> OnTouchSceneObject;
    public static ZirkAction<Vector2> OnTouchBegin;
    public static ZirkAction<Vector2> OnTouchMove;
    public static ZirkAction<Vector2> OnTouchEnd;

    static TouchHandler() => Statics.OnReset(() =>
        (OnTouchSceneObject, OnTouchBegin, OnTouchMove, OnTouchEnd) = (default, default, default, default));

    /// <summary>A touch that begins over the UI is followed too.</summary>
    public bool touchOverUI;

    /// <summary>A touch that begins over any element with this tag is never followed.</summary>
    public string touchExceptTag = "";

    /// <summary>Short taps off the UI raise <see cref="OnTouchSceneObject"/>.</summary>
    public bool useTouchEvent;

    readonly List<SceneObject> hits = [];
    bool touchStart;
    bool objTouchStart;
    Vector2 touchStartPos;

    public void SendTouchEvent(Vector2 pos)
    {
        if (Camera.Main is { } camera && Probe.Ray(camera.ScreenRay(pos), PickReach, LayerMask.All, out var hit))
            OnTouchSceneObject.Raise(hit);
    }

    protected override void DoOnEnable() => touchStart = false;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (Touches.Active is not [var touch, ..] || MarkerUICamera.cam is not { } camera) return;
        var point = camera.ScreenToWorld(touch.Position.WithZ()).XY();
        switch (touch.Phase)
        {
            case TouchPhase.Began: Begin(touch.Position, point); break;
            case TouchPhase.Moved when touchStart: OnTouchMove.Raise(point); break;
            case TouchPhase.Ended when touchStart: End(touch.Position, point); break;
        }
    }

    void Begin(Vector2 pixel, Vector2 point)
    {
        Pointers.AllAt(pixel, hits);
        if (hits.Count > 0 && !touchOverUI) return;
        if (touchExceptTag.Length > 0 && hits.Exists(hit => hit.Tag == touchExceptTag)) return;
        (touchStart, objTouchStart, touchStartPos) = (true, hits.Count == 0, point);
        OnTouchBegin.Raise(point);
    }

    void End(Vector2 pixel, Vector2 point)
    {
        touchStart = false;
        if (objTouchStart && useTouchEvent && Vector2.Distance(point, touchStartPos) < LongestTap)
            SendTouchEvent(pixel);
        OnTouchEnd.Raise(point);
    }
}
