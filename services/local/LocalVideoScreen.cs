namespace ZirkPackage.Brasswick;

/// <summary>
/// A few seconds of a newsreel with a countdown. The game stands still; it answers whether it was seen out.
/// </summary>
public sealed class LocalVideoScreen : AnsweringScreen<LocalVideoScreen, bool>
{
    const string NextReelKey = "nextReel";

    /// <summary>Its children are the reels, shown in turn.</summary>
    public required SceneObject reels;

    public required Image progress;
    public required Label countdown;

    /// <summary>Shown until the reward is earned, and from then on.</summary>
    public required SceneObject whilePlaying, whenEarned;

    public float seconds = 5;
    public float lingerSeconds = 0.8f;
    [Names(NameKind.Sound)] public required string earnedSound;

    readonly PauseHold _pause = new();
    Tween? _playback;
    int _secondsShown;

    public void Play(Action<bool> answer)
    {
        Await(answer);
        _pause.Take();
        ShowNextReel();
        ShowEarned(false);
        ShowTime(0);
        _playback = Tween.InOrder(
            Tween.To(0, seconds, seconds, ShowTime).Eased(Ease.Linear).OnComplete(Earn),
            Tween.Wait(lingerSeconds).OnComplete(() => MenuManager.Instance.CloseMenu(Owner))).InRealTime();
    }

    protected override void Leave()
    {
        _playback?.Kill();
        _pause.Release();
        base.Leave();
    }

    void ShowNextReel()
    {
        int shown = Maths.Clamp(Settings.GetInt(NextReelKey), 0, reels.Children.Count - 1);
        foreach (var (index, reel) in reels.Children.Index()) reel.SetActive(index == shown);
        Settings.Set(NextReelKey, (shown + 1) % reels.Children.Count);
    }

    void ShowTime(float passed)
    {
        progress.FillAmount = passed / seconds;
        int left = Maths.Ceiling(seconds - passed);
        if (left != _secondsShown) countdown.Text = (_secondsShown = left).ToString();
    }

    void Earn()
    {
        Answer = true;
        ShowEarned(true);
        Audio.PlayOneShot(earnedSound);
    }

    void ShowEarned(bool earned)
    {
        whilePlaying.SetActive(!earned);
        whenEarned.SetActive(earned);
    }
}
