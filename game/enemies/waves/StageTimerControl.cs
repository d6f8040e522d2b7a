/*
 * Compares the clock with a deadline each frame, and moves that deadline on while the stage is
 * paused. Two signals of the game state steer it, heard only while this is enabled: one starts or
 * stops the timing, the other pauses it. The start time and the paused total live in the game
 * state, where other code can read them.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Sends "TIME_OVER" once the stage's limit has passed, not counting the time for which its clock was paused.
/// </summary>
public sealed class StageTimerControl : UpdatableBehaviour
{
    bool _isTimeOver, _isPause;

    static GameState Battle => GameState.Instance;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_isTimeOver) return;
        if (_isPause) Battle._stagePauseDuration += deltaTime;
        // With a start at 100, a limit of 60 and 5 seconds paused, time is over after 165. The
        // flag then keeps the message from being sent again.
        _isTimeOver = currentTime > Battle._stageStartTime + Battle._stageLimitTime + Battle._stagePauseDuration;
        if (_isTimeOver) FsmEntity.Send("TIME_OVER");
    }

    protected override void DoOnEnable()
    {
        Battle._hasStageTimerStarted.Listener += UpdateUI;
        Battle._hasStageTimerPaused.Listener += HasPaused;
    }

    protected override void DoOnDisable()
    {
        Battle._hasStageTimerStarted.Listener -= UpdateUI;
        Battle._hasStageTimerPaused.Listener -= HasPaused;
    }

    void UpdateUI(bool isStarted)
    {
        // Stopping sets the same flag as running out, which silences OnUpdate without a message.
        _isTimeOver = !isStarted;
        if (isStarted) Battle._stageStartTime = Clock.Now;
    }

    void HasPaused(bool isPaused) => _isPause = isPaused;
}
