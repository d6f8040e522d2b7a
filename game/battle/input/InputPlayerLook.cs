/*
 * Polls the active touches each frame and turns the first free finger's movement into a look.
 * Fingers are sorted into _touchIds or _blockedIds, and index 0 of _touchIds steers, so the next
 * in line takes over when it lifts. _onAimMoveStart tells the battle when steering starts and
 * stops.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Turns the view by touch. Of the fingers that did not land on the HUD, the first steers.</summary>
public sealed class InputPlayerLook : Singleton<InputPlayerLook>
{
    const float ReferenceDensity = 320;

    readonly List<int> _touchIds = [];
    readonly List<int> _blockedIds = [];
    /// <summary>
    /// A factor for touch deltas, not a density: 0.5 on a screen of 640 dots per inch, so equal
    /// finger travel turns the view equally. It is 1 if the density is unknown.
    /// </summary>
    float _dpi;
    int _oldTouchCount;

    public void OnTouchDown(Touch touch)
    {
        if (Pointers.IsOverUi(touch.Id)) _blockedIds.Add(touch.Id);
        else Take(touch.Id);
    }

    public void OnTouchMove(Touch touch)
    {
        // A finger still down after ForgetTouches sends no new Began, so its next move enlists it
        // here.
        if (!_blockedIds.Contains(touch.Id)) Take(touch.Id);
        if (_touchIds.IndexOf(touch.Id) == 0 && UpdatableManager.timeScale > 0) Look(touch.Delta * _dpi);
    }

    public void OnTouchUp(Touch touch)
    {
        if (!_touchIds.Remove(touch.Id)) _blockedIds.Remove(touch.Id);
        else if (_touchIds.Count == 0) CancelTouch();
    }

    public void CancelTouch()
    {
        AnnounceSteering(false);
        _touchIds.Clear();
        Look(Vector2.Zero);
    }

    public void IsInPause(bool pause)
    {
        AnnounceSteering(false);
        ForgetTouches();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _dpi = Viewport.DotsPerInch > 0 ? ReferenceDensity / Viewport.DotsPerInch : 1;
    }

    protected override void OnEnable()
    {
        _oldTouchCount = 0;
        ForgetTouches();
        TimeScaleManager.isInPause.Listener += IsInPause;
    }

    protected override void OnDisable() => TimeScaleManager.isInPause.Listener -= IsInPause;

    protected override void OnFrame()
    {
        if (!Touches.Active.IsEmpty) FollowTouches();
        // Both tests are needed: with no active touch FollowTouches is skipped, and _touchIds may
        // still hold old ids.
        if (Touches.Active.IsEmpty || _touchIds.Count == 0) Look(Vector2.Zero);
        // Catches fingers that RemoveAll dropped without an announcement. After CancelTouch it
        // announces false a second time, so listeners must bear repeats.
        if (_oldTouchCount > 0 && _touchIds.Count == 0) AnnounceSteering(false);
        _oldTouchCount = _touchIds.Count;
    }

    void FollowTouches()
    {
        foreach (var touch in Touches.Active)
        {
            if (touch.Phase == TouchPhase.Began) OnTouchDown(touch);
            else if (touch.IsOver) OnTouchUp(touch);
            else OnTouchMove(touch);
        }
        _touchIds.RemoveAll(IsGone);
        _blockedIds.RemoveAll(IsGone);
    }

    void Take(int id)
    {
        if (_touchIds.Contains(id)) return;
        _touchIds.Add(id);
        if (_touchIds.Count == 1) AnnounceSteering(true);
    }

    void ForgetTouches()
    {
        _touchIds.Clear();
        _blockedIds.Clear();
    }

    static bool IsGone(int id) => Touches.Find(id) is null;

    static void Look(Vector2 delta) => Player.Instance?.Look(delta);

    static void AnnounceSteering(bool isSteering) => GameState.Instance._onAimMoveStart.Raise(isSteering);
}
