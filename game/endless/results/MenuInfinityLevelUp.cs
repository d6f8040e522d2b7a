namespace ZirkPackage.Brasswick;

/// <summary>The banner for a level gained in the stage. It goes by itself, or a little sooner when asked.</summary>
public sealed class MenuInfinityLevelUp : MenuWithAnimator<MenuInfinityLevelUp>, IMenuManagerEventHandler
{
    public required Label _tLevel, _tAtk, _tBarrierHp;
    public float _waitMinimumTime = 1;
    public float _waitTime = 2;

    float _startTime;
    bool _hasAnswered;

    public void UpdateUI()
    {
        var tuning = PrefInfinity.Instance;
        int level = InfinityGameData.Instance._playerStats._level;
        _tLevel.Text = $"{level + 1}";
        _tAtk.Text = $"{Localization.Get("ePropDamage")} +{tuning.GetAtkByLevel(level)}";
        _tBarrierHp.Text = $"{Localization.Get("finalBarrier")}  HP {tuning.GetPlayerBarrierHpByLevel(level)}";
    }

    public void OnBackEvent()
    {
        // A second answer, from the timer, would skip whatever screen came next.
        if (_hasAnswered || Clock.Now < _startTime + _waitMinimumTime) return;
        _hasAnswered = true;
        FsmEntity.Send("NEXT");
    }

    protected override void OnEnable()
    {
        (_startTime, _hasAnswered) = (Clock.Now, false);
        UpdateUI();
        CancelDelayedCalls();
        After(_waitTime, OnBackEvent);
    }
}
