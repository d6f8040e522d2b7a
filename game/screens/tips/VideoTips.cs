/*
 * Moves its own button over another screen's video button, and presses the real one when the
 * player finishes the tip. _isActived tells whether the tip is done with: Opening clears it, and a
 * press or ForceClose sets it. Closing reads it to decide whether the saved flag stays, so it has
 * to be set before the menu closes.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Points at another screen's video button, and presses it at the end. A tip that ends while that screen cannot take
/// the press is shown again another time.
/// </summary>
public abstract class VideoTip<TScreen>(string screenState) : MenuTip where TScreen : Menu<TScreen>
{
    public required SceneObject _anchor, _bReward;

    bool _isActived;

    static TScreen? Screen => Menu<TScreen>.Instance.IfAlive();

    public override void Opening()
    {
        base.Opening();
        _isActived = false;
        if (Screen is { } screen) PutOver(VideoButtonOf(screen), _bReward, _anchor);
    }

    public override void Closing()
    {
        base.Closing();
        // The base class has just set the flag, so this must follow it; at 0, OpenTip can raise
        // the tip again.
        if (!_isActived) Flag.Instance.SetFlag(Owner.Name, 0);
    }

    public override void ForceClose()
    {
        // Counts as done although nothing is pressed, so the flag stays set.
        _isActived = true;
        base.ForceClose();
    }

    protected abstract SceneObject VideoButtonOf(TScreen screen);

    protected abstract void PressVideoButton(TScreen screen);

    protected override void AfterLastPage()
    {
        if (FsmEntity.currentFsm?.ActiveState != screenState || Screen is not { IsLive: true } screen) return;
        _isActived = true;
        PressVideoButton(screen);
    }
}

public sealed class MenuTipDReward() : VideoTip<MenuGameResult>("result")
{
    protected override SceneObject VideoButtonOf(MenuGameResult screen) => screen._oGetRewardAds;

    protected override void PressVideoButton(MenuGameResult screen) => screen.OnButtonRewardAds();
}

public sealed class MenuTipGunAds() : VideoTip<MenuGunBuild>("gunBuild")
{
    public required Label _tDesc;

    public override void Opening()
    {
        base.Opening();
        _tDesc.Text = MenuGunBuild.VideoRule;
    }

    protected override SceneObject VideoButtonOf(MenuGunBuild screen) => screen._bRewardAdsBuy;

    protected override void PressVideoButton(MenuGunBuild screen) => screen.OnButtonRewardAds();
}
