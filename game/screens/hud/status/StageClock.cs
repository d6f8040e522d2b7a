/*
 * Works out the seconds left from the battle's start, limit and paused time at each update, and
 * hands them to Show, which each subclass fills in. Both write the label through Write, which
 * keeps the last second shown so that the text is set only when it changes. One adds a gauge; the
 * other stays hidden until the last five seconds, then beeps.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Follows the stage's time limit until the stage ends.</summary>
public abstract class StageClock : UpdatableBehaviour
{
    public required Label _tTime;

    int? _oldTime;

    protected static bool HasStarted => GameState.Instance._stageStartTime > 0;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        var battle = GameState.Instance;
        if (battle._stageEndTime > 0) return;
        // Before the start nothing is spent, so the full limit shows. Limit 60, start 100, paused
        // 5, now 125: 20 spent, 40 left.
        float spent = HasStarted ? currentTime - battle._stageStartTime - battle._stagePauseDuration : 0;
        Show(battle._stageLimitTime - spent);
    }

    protected abstract void Show(float remaining);

    protected override void DoOnEnable() => _oldTime = null;

    /// <summary>Writes the whole seconds, and answers whether they have changed.</summary>
    protected bool Write(float remaining)
    {
        // Rounded up, so 4.2 left reads 5, and 0 appears only when the time is out.
        int seconds = Maths.Ceiling(remaining);
        if (seconds == _oldTime) return false;
        (_oldTime, _tTime.Text) = (seconds, NumberText.Of(seconds));
        return true;
    }
}

/// <summary>The time left, as a gauge and in seconds.</summary>
public sealed class UIStageTime : StageClock
{
    public required Image _iTime;

    protected override void Show(float remaining)
    {
        _iTime.FillAmount = Maths.InverseLerp(0, GameState.Instance._stageLimitTime, remaining);
        Write(remaining);
    }
}

/// <summary>Counts the last seconds aloud.</summary>
public sealed class UIStageTimeWarn : StageClock
{
    const float WarningTime = 5;
    const float BeatScale = 1.2f, BeatTime = 0.1f;

    public required SceneObject _anchor;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _anchor.SetActive(false);
    }

    protected override void Show(float remaining)
    {
        // Write comes last because it changes the label. Its true answer marks a new second, which
        // limits the beep to one for each.
        if (!HasStarted || remaining > WarningTime || !Write(remaining)) return;
        Audio.PlayOneShot("beepTime");
        _anchor.SetActive(true);
        _anchor.LocalScale = new Vector3(BeatScale);
        _anchor.ScaleTo(1, BeatTime);
    }
}
